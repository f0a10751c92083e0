using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vantorel.Desktop;

/// <summary>Plays the mixer through the system's sound device. Without one, the game is silent and renders no sound.</summary>
internal sealed class SoundDevice : IDisposable
{
    private const int FloatBits = 32;
    private const int Channels = 2;

    private readonly Task<AudioStream?> opening;

    /// <summary>A device can take a while to open, so that happens beside the first frames.</summary>
    public SoundDevice()
    {
        Mixer.Current = MayHaveDevice() ? new() : null;
        opening = Mixer.Current is null ? Task.FromResult<AudioStream?>(null) : Task.Run(Open);
    }

    public void Dispose()
    {
        if (opening.GetAwaiter().GetResult() is { } stream)
        {
            Raylib.UnloadAudioStream(stream);
            Raylib.CloseAudioDevice();
        }

        Mixer.Current = null;
    }

    /// <summary>Asked to open what is not there, Linux fills the terminal with complaints and then plays into the void.</summary>
    private static bool MayHaveDevice() =>
        !OperatingSystem.IsLinux()
        || Directory.Exists("/dev/snd")
        || Environment.GetEnvironmentVariable("PULSE_SERVER") is not null
        || File.Exists($"{Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR")}/pulse/native")
        || File.Exists($"{Environment.GetEnvironmentVariable("HOME")}/.asoundrc");

    private static unsafe AudioStream? Open()
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Mixer.Current = null;
            return null;
        }

        var stream = Raylib.LoadAudioStream(Recording.SampleRate, FloatBits, Channels);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        return stream;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void Fill(void* buffer, uint frames) => Mixer.Current?.Fill(new(buffer, (int)frames));
}
