# Shared by ./play, ./test and ./dev: installs what a fresh machine lacks, and builds.
# Everything is said on standard error, because standard output belongs to the command that follows.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

game_packages=(fonts-noto-core libfontconfig1 libgl1 libgl1-mesa-dri libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2)
tool_packages=(fonts-dejavu-core xdotool xvfb)

fail() {
  echo "$*" >&2
  exit 1
}

# Installs those of the given Debian packages that are missing. Other systems bring their own fonts and drivers.
install_missing() {
  command -v dpkg-query >/dev/null || return 0
  local package missing=() as_root=()
  for package in "$@"; do
    [[ $(dpkg-query --show --showformat='${db:Status-Abbrev}' "$package" 2>/dev/null) == *ii* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  echo "Installing ${missing[*]}" >&2
  ((EUID == 0)) || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq >&2 || echo "Some package lists could not be refreshed; trying with those at hand." >&2
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq --no-install-recommends "${missing[@]}" >&2 ||
    fail "Could not install ${missing[*]}. Install them, then run this again."
}

# Runs `dotnet build` or `dotnet publish` on a project or the solution, in silence unless it fails, and only when an input of it
# has changed since its last build: the content folder is read at run time, so it is none.
compile() {
  command -v dotnet >/dev/null || fail "Pebblemoor needs the .NET 10 SDK, and there is no dotnet on the PATH."
  local stamp="$root/artifacts/stamps/$1-${2//\//-}" sdk output
  sdk=$(sdk_identity)
  [[ -f $stamp && $(<"$stamp") == "$sdk" ]] && ! changed_since "$stamp" "$2" && return 0

  # The stamp takes the time at which the build began, so that a file saved while it ran counts as changed the next time.
  mkdir -p "${stamp%/*}"
  rm -f "$stamp"
  echo "$sdk" >"$stamp.new"
  output=$(dotnet "$1" "$root/$2" --verbosity quiet -consoleLoggerParameters:NoSummary 2>&1) || fail "$output"
  mv "$stamp.new" "$stamp"
}

# The installed SDKs and runtimes, read from their folders, which is much quicker than asking dotnet.
sdk_identity() {
  local home
  home=$(dirname "$(readlink -f "$(command -v dotnet)")")
  echo "$home" "$(ls "$home/sdk" "$home/shared/Microsoft.NETCore.App" 2>/dev/null | tr '\n' ' ')"
}

# Tells whether a source or project file of what is built, or a folder of them, is newer than the given file. A folder's time
# changes when a file is added, removed or renamed in it.
changed_since() {
  local inputs=("$root"/src "$root"/Directory.*.props "$root"/.editorconfig)
  [[ $2 == src/* ]] || inputs+=("$root"/tools)
  [[ $2 == src/* || $2 == tools ]] || inputs+=("$root"/tests "$root"/Pebblemoor.slnx)
  [[ -n $(find "${inputs[@]}" -newer "$1" -print -quit 2>/dev/null) ]]
}

# Prints the path of a built project's program.
program() {
  echo "$root/artifacts/bin/$1/release/$1.dll"
}

# Prints the path of a published project's program, which is compiled ahead for this machine and so starts sooner.
published_program() {
  echo "$root/artifacts/publish/$1/release/$1.dll"
}
