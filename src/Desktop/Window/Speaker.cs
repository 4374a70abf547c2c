using System.Runtime.InteropServices;
using Raylib = Raylib_cs.Raylib;

namespace Tidehaven.Desktop;

/// <summary>Plays the mixer's output on the sound device.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    /// <summary>
    /// Two buffers of this many samples are queued: about 46 ms each, which rides out a slow frame. A buffer is mixed when one has
    /// played out and waits behind the other, so a tap is heard some 70 ms later, and at worst 93 ms. A third buffer, or longer
    /// ones, would take that past 100 ms, which a player feels; a longer stall than this is one to remove where it arises.
    /// </summary>
    private const int BufferLength = 2048;
    private const int Channels = 2;

    /// <summary>
    /// What the sound library's pan law keeps of a stream panned to the centre, as it is by default: 0.5 × 0.5 × (3 − 0.5²), about
    /// -3.3 dB. The stream's volume gives it back, so that the device gets the mixer's samples as they are.
    /// </summary>
    private const float CentreLevel = 0.6875f;

    private readonly float[] _samples = new float[BufferLength * Channels];
    private readonly Raylib_cs.AudioStream _stream;

    private Speaker()
    {
        Raylib.SetAudioStreamBufferSizeDefault(BufferLength);
        _stream = Raylib.LoadAudioStream(AudioClip.SampleRate, 8 * sizeof(float), Channels);
        Raylib.SetAudioStreamVolume(_stream, 1f / CentreLevel);
        Raylib.PlayAudioStream(_stream);
    }

    /// <summary>None without a sound device; the game then runs silently.</summary>
    public static Speaker? TryOpen()
    {
        // Without a card, Linux's sound library would print pages of complaints.
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out var library))
        {
            var setHandler = NativeLibrary.GetExport(library, "snd_lib_error_set_handler");
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&IgnoreComplaint);
        }
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new Speaker() : null;
    }

    public void Feed(AudioOutput output)
    {
        output.IsConnected = true;
        while (Raylib.IsAudioStreamProcessed(_stream))
        {
            output.Mix(_samples);
            fixed (float* start = _samples)
                Raylib.UpdateAudioStream(_stream, start, BufferLength);
        }
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }

    [UnmanagedCallersOnly]
    private static void IgnoreComplaint() { }
}
