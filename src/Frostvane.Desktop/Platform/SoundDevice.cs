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
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return;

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
    }

    public bool IsOpen => _stream is not null;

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
}
