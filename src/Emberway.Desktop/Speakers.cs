/*
 * Opens a mono float playback stream that pulls its samples from the mixer. The constructor
 * connects the mixer and starts the stream; SDL then calls Feed for more data until Dispose.
 * Without a device _stream stays null, and SetPaused does nothing.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Emberway.Desktop;

/// <summary>Feeds the mixer's output to the sound device, from the device's own thread.</summary>
internal sealed unsafe class Speakers : IDisposable
{
    private const int BlockSamples = 512;

    private readonly SDL_AudioStream* _stream;
    private GCHandle _mixer;

    /// <summary>Without a sound device nothing is connected, and the game plays silently.</summary>
    public Speakers(SoundManager mixer)
    {
        AlsaErrors.Silence();
        // Native code can carry only a pointer, and the handle also keeps the mixer from being
        // collected.
        _mixer = GCHandle.Alloc(mixer);
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 1, freq = SoundManager.SampleRate };
        _stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(_mixer))
            : null;
        if (_stream is null)
        {
            Log.Info($"No sound device: {SDL_GetError()}");
            return;
        }

        mixer.ConnectSpeakers();
        SetPaused(false);
    }

    public void SetPaused(bool paused) =>
        _ = _stream is not null && (paused ? SDL_PauseAudioStreamDevice(_stream) : SDL_ResumeAudioStreamDevice(_stream));

    public void Dispose()
    {
        // Destroyed before the handle is freed, since Feed reads the mixer through it.
        SDL_DestroyAudioStream(_stream);
        _mixer.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var block = stackalloc float[BlockSamples];
        // Whole blocks of 2048 bytes: a request for 3000 mixes two, and the surplus 1096 bytes
        // wait in the stream.
        for (; bytesWanted > 0; bytesWanted -= BlockSamples * sizeof(float))
        {
            ((SoundManager)GCHandle.FromIntPtr(mixer).Target!).Mix(new Span<float>(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, BlockSamples * sizeof(float));
        }
    }
}
