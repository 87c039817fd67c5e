using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pebblemoor.Desktop;

/// <summary>Feeds the mixer to the system's sound output, from the device's own thread so that a long frame is not heard.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int Channels = 2;

    private readonly AudioStream _stream;

    // Kept here because the native side's pointer does not keep it alive.
    private readonly Fill _fill;

    private SoundDevice(MixerOutput output)
    {
        _fill = (samples, frames) => output.Read(new Span<float>(samples, (int)frames * Channels));
        _stream = Raylib.LoadAudioStream(Mixer.SampleRate, 8 * sizeof(float), Channels);
        Raylib.SetAudioStreamCallback(_stream, (delegate* unmanaged[Cdecl]<void*, uint, void>)Marshal.GetFunctionPointerForDelegate(_fill));
        Raylib.PlayAudioStream(_stream);
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void Fill(void* samples, uint frames);

    /// <summary>Returns null on a machine without a sound device.</summary>
    public static SoundDevice? Open(Mixer mixer)
    {
        SilenceAlsa();
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new SoundDevice(mixer.OpenOutput()) : null;
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
        GC.KeepAlive(_fill);
    }

    // Where ALSA exists, it prints a screenful while it looks for a sound card that isn't there. The log says so in one line.
    private static void SilenceAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var set))
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)set)(&Ignore);

        [UnmanagedCallersOnly]
        static void Ignore()
        {
        }
    }
}
