"""The pictures of a held building: the border tile under each footprint cell, and the four arrows that show it can be dragged.

The tile is white, for the game tints it green where the building fits and red where not. Each arrow lies flat on the ground and
points away from the footprint along one of the grid's axes: 0 towards -y, 1 towards +y, 2 towards +x, 3 towards -x.
Run: python3 tools/townart/placement.py
"""
import math
import os

OUT = os.path.join(os.path.dirname(__file__), "..", "..", "content", "art", "town")


def border_tile():
    # A diamond a little inside the cell, so that a footprint shows its cells, with a bright rim and a soft middle.
    return """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 256 128">
  <defs>
    <radialGradient id="glow" cx="0.5" cy="0.5" r="0.6">
      <stop offset="0" stop-color="#ffffff" stop-opacity="0.18"/>
      <stop offset="0.7" stop-color="#ffffff" stop-opacity="0.38"/>
      <stop offset="1" stop-color="#ffffff" stop-opacity="0.6"/>
    </radialGradient>
  </defs>
  <path d="M128 9 L243 64 L128 119 L13 64 Z" fill="url(#glow)" stroke="#ffffff" stroke-opacity="0.95" stroke-width="7"
        stroke-linejoin="round"/>
  <path d="M128 25 L209 64" fill="none" stroke="#ffffff" stroke-opacity="0.7" stroke-width="4" stroke-linecap="round"/>
</svg>
"""


# The arrow in ground units, pointing along +u, its tail at the origin.
ARROW = [(0, -0.16), (0.5, -0.16), (0.5, -0.36), (1.0, 0), (0.5, 0.36), (0.5, 0.16), (0, 0.16)]


def project(u, v, turn):
    a = math.radians(turn)
    gu, gv = u * math.cos(a) - v * math.sin(a), u * math.sin(a) + v * math.cos(a)
    # The grid's +x runs half a tile right and up, +y half a tile left and up; y grows downwards in the picture.
    return 128 + (gu - gv) * 96, 64 - (gu + gv) * 48


def arrow(turn):
    # Centred on the picture: the middle of the arrow's length on the picture's middle.
    points = [project(u - 0.5, v, turn) for u, v in ARROW]
    shadow = " ".join(f"{x:.1f},{y + 7:.1f}" for x, y in points)
    body = " ".join(f"{x:.1f},{y:.1f}" for x, y in points)
    tip = project(0.5, 0, turn)
    back = project(-0.5, 0, turn)
    return f"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 256 128">
  <defs>
    <linearGradient id="brass" x1="0" y1="0" x2="0.4" y2="1">
      <stop offset="0" stop-color="#fff0a8"/>
      <stop offset="0.55" stop-color="#f2b83a"/>
      <stop offset="1" stop-color="#c47a12"/>
    </linearGradient>
  </defs>
  <polygon points="{shadow}" fill="#6b3a08" fill-opacity="0.3" stroke="#6b3a08" stroke-opacity="0.3" stroke-width="6"
           stroke-linejoin="round"/>
  <polygon points="{body}" fill="url(#brass)" stroke="#7a4508" stroke-width="6" stroke-linejoin="round"/>
  <line x1="{back[0] + (tip[0] - back[0]) * 0.15:.1f}" y1="{back[1] + (tip[1] - back[1]) * 0.15 - 3:.1f}"
        x2="{back[0] + (tip[0] - back[0]) * 0.45:.1f}" y2="{back[1] + (tip[1] - back[1]) * 0.45 - 3:.1f}"
        stroke="#fffaea" stroke-opacity="0.8" stroke-width="5" stroke-linecap="round"/>
</svg>
"""


def stacked(d, dark, mid, light, shine):
    # The icons' way of drawing a stroke: a shadow, a dark rim, the body, a lighter top and a thin highlight.
    return f"""  <path d="{d}" fill="none" stroke="#2a1404" stroke-width="37" opacity="0.25" transform="translate(0 5)"/>
  <path d="{d}" fill="none" stroke="{dark}" stroke-width="37"/>
  <path d="{d}" fill="none" stroke="{mid}" stroke-width="28"/>
  <path d="{d}" fill="none" stroke="{light}" stroke-width="20.7" transform="translate(-1.1 -3.1)"/>
  <path d="{d}" fill="none" stroke="{shine}" stroke-width="7.3" transform="translate(-2.8 -6.7)" opacity="0.85"/>
"""


def rotate_icon():
    # Half a turn and back: an arc round the middle with a head at its end, cream on the blue button.
    arc = "M40,66 A42,42 0 1 1 112,107"
    head = "M110,80 112,107 139,102"
    body = stacked(arc, "#0c2c55", "#fbe2b4", "#fffaea", "#ffffff") + stacked(head, "#0c2c55", "#fbe2b4", "#fffaea", "#ffffff")
    return f"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 160 160" stroke-linejoin="round" stroke-linecap="round">
{body}</svg>
"""


def archive_icon():
    # A chest with its lid and an arrow going in: the building is put away, not lost.
    return """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 160 160" stroke-linejoin="round" stroke-linecap="round">
  <defs>
    <linearGradient id="wood" x2="0" y2="1">
      <stop offset="0" stop-color="#f6b15a"/>
      <stop offset="0.5" stop-color="#d07a2a"/>
      <stop offset="1" stop-color="#9a4f14"/>
    </linearGradient>
    <linearGradient id="lid" x2="0" y2="1">
      <stop offset="0" stop-color="#ffcf7a"/>
      <stop offset="0.5" stop-color="#e8923a"/>
      <stop offset="1" stop-color="#b0601c"/>
    </linearGradient>
  </defs>
  <rect x="26" y="80" width="108" height="58" rx="10" fill="#2a1404" opacity="0.25" transform="translate(0 5)"/>
  <rect x="30" y="80" width="100" height="56" rx="10" fill="url(#wood)" stroke="#6b3a08" stroke-width="7"/>
  <rect x="22" y="66" width="116" height="24" rx="9" fill="url(#lid)" stroke="#6b3a08" stroke-width="7"/>
  <rect x="68" y="94" width="24" height="16" rx="4" fill="#fff0a8" stroke="#6b3a08" stroke-width="5"/>
  <path d="M36,72 H100" stroke="#fffaea" stroke-width="5" opacity="0.7"/>
""" + stacked("M80,14 V50M64,38 80,54 96,38", "#175c14", "#35a524", "#66cf2e", "#c8f59a") + """</svg>
"""


def main():
    hud = os.path.join(OUT, "hud")
    with open(os.path.join(hud, "rotate.svg"), "w") as f:
        f.write(rotate_icon())
    with open(os.path.join(hud, "archive.svg"), "w") as f:
        f.write(archive_icon())
    with open(os.path.join(OUT, "border-tile.svg"), "w") as f:
        f.write(border_tile())
    for k, turn in enumerate([270, 90, 0, 180]):
        with open(os.path.join(OUT, f"move-arrow-{k}.svg"), "w") as f:
            f.write(arrow(turn))


if __name__ == "__main__":
    main()
