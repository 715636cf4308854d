using SDL;
using static SDL.SDL3;

namespace Desktop;

/// <summary>The computer's sound output, fed from a thread of its own so that a slow frame is not heard.</summary>
public sealed unsafe class SoundCard : IAudioDevice, IDisposable
{
    const int BlockFrames = 256;

    /// <summary>About 50 ms: enough to bridge a garbage collection, too little to be noticed after a click.</summary>
    const int QueuedFrames = 6 * BlockFrames;

    readonly Mixer mixer = new();
    readonly SDL_AudioStream* stream;
    readonly Thread? feeder;
    string? unreportedFault;
    volatile bool closing;

    /// <summary>Without an output the game is silent, and the log says so once.</summary>
    public SoundCard()
    {
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = Mixer.SampleRate };
        QuietAlsa.Hush();
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);
        if (stream is null)
        {
            // There may be no world, and so no log, yet.
            unreportedFault = $"No sound device, so the game is silent: {SDL_GetError()}";
            return;
        }

        SDL_ResumeAudioStreamDevice(stream);
        feeder = new Thread(Feed) { Name = "Sound", IsBackground = true, Priority = ThreadPriority.Highest };
        feeder.Start();
    }

    public void Play(ReadOnlySpan<Sounding> sounds)
    {
        if (unreportedFault is not null)
            Log.Info(unreportedFault);
        unreportedFault = null;
        mixer.Play(sounds);
    }

    public void Dispose()
    {
        if (closing)
            return;

        closing = true;
        feeder?.Join();
        SDL_DestroyAudioStream(stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    void Feed()
    {
        var block = stackalloc Vector2[BlockFrames];
        while (!closing)
        {
            int queuedBytes = SDL_GetAudioStreamQueued(stream);
            if (queuedBytes < 0 || queuedBytes >= QueuedFrames * sizeof(Vector2))
            {
                Thread.Sleep(4);
                continue;
            }

            mixer.Mix(new Span<Vector2>(block, BlockFrames));
            SDL_PutAudioStreamData(stream, (nint)block, BlockFrames * sizeof(Vector2));
        }
    }
}
