using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Frostvane.Engine.Sound;
using SDL;
using static SDL.SDL3;

namespace Frostvane.Desktop.Platform;

/// <summary>Plays the mixer's stream on the default sound device; without one, the game is silent.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int BlockSamples = 512;

    private readonly SDL_AudioStream* _stream;
    private GCHandle _mixer;

    public SoundDevice(AudioMixer mixer)
    {
        _mixer = GCHandle.Alloc(mixer);
        QuietenAlsa();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            Missing = SDL_GetError();
            return;
        }

        _stream = Open(
            new()
            {
                format = SDL_AudioFormat.SDL_AUDIO_F32LE,
                channels = 1,
                freq = AudioMixer.SampleRate,
            }
        );
        if (IsOpen)
            SDL_ResumeAudioStreamDevice(_stream);
        else
        {
            Missing = SDL_GetError();
            // Nothing opens a device later. The sound library otherwise goes on looking for new devices in each of
            // the window's event checks, a system call a time, four times a frame.
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        }
    }

    public bool IsOpen => _stream is not null;

    /// <summary>Why there is no sound, as the sound library tells it; none while the device plays.</summary>
    public string? Missing { get; }

    public void Dispose()
    {
        if (IsOpen)
            SDL_DestroyAudioStream(_stream);
        _mixer.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint state, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        var block = stackalloc float[BlockSamples];
        for (; wantedBytes > 0; wantedBytes -= BlockSamples * sizeof(float))
        {
            (GCHandle.FromIntPtr(state).Target as AudioMixer)?.Mix(new Span<float>(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, BlockSamples * sizeof(float));
        }
    }

    private SDL_AudioStream* Open(SDL_AudioSpec format) =>
        SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(_mixer));

    /// <summary>
    /// Linux's sound library writes each step of a failed search for a device on standard error: eight lines on a
    /// machine without a sound card. It gets a handler that drops them before the window library opens the sound
    /// through it (the loaded library is shared), and the reason for the silence goes to the game's log in one line.
    /// </summary>
    private static void QuietenAlsa()
    {
        if (
            !OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            || !NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)
        )
            return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(
            &DropAlsaLine
        );
    }

    // The handler's format arguments follow its last named one; a handler that reads none of them may ignore them.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void DropAlsaLine(nint file, int line, nint function, int error, nint format) { }
}
