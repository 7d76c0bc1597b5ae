/*
 * Plays sound by letting SDL ask for samples. TryOpen starts the audio subsystem and opens a
 * stream on the default device; Start stores the fill action and resumes the stream, after which
 * OnSamplesNeeded has that action fill buffers and queues them. The native callback finds its
 * object through a GCHandle, which must outlive the stream.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Brask.Engine;

/// <summary>The system's default sound device.</summary>
public sealed unsafe class SdlSoundOutput : ISoundOutput
{
    private const int Channels = 2;
    /// <summary>
    /// Counts floats over both channels: 1024, or 4096 bytes.
    /// </summary>
    private const int BufferSamples = 512 * Channels;

    private GCHandle _self;
    private SDL_AudioStream* _stream;
    private Action<Span<float>>? _fill;

    private SdlSoundOutput() => _self = GCHandle.Alloc(this);

    /// <summary>Opens the device, or gives null and the reason on a machine that has none.</summary>
    public static SdlSoundOutput? TryOpen(out string? failure)
    {
        QuietSoundLibrary.Begin();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            failure = SDL_GetError();
            return null;
        }

        var output = new SdlSoundOutput();
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = Channels,
            freq = SoundClip.SampleRate,
        };
        output._stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK,
            &format,
            &OnSamplesNeeded,
            GCHandle.ToIntPtr(output._self)
        );
        if (output._stream is null)
        {
            // Read before Dispose, whose own SDL calls could replace the message.
            failure = SDL_GetError();
            output.Dispose();
            return null;
        }
        failure = null;
        return output;
    }

    public void Start(Action<Span<float>> fill)
    {
        // Set before resuming, since the callback uses it without a null check; the device opens
        // paused.
        _fill = fill;
        SDL_ResumeAudioStreamDevice(_stream);
    }

    public void Dispose()
    {
        // The handle also marks the output as open, so a second call doesn't quit the subsystem
        // twice.
        if (!_self.IsAllocated)
        {
            return;
        }

        // This waits for a running callback, so the handle is not freed under it.
        SDL_DestroyAudioStream(_stream);
        _stream = null;
        _self.Free();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    /// <summary>
    /// SDL calls this on its audio thread, so the fill action runs there too.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnSamplesNeeded(nint self, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        var output = (SdlSoundOutput)GCHandle.FromIntPtr(self).Target!;
        var buffer = stackalloc float[BufferSamples];
        // Only whole buffers are queued: a need of 5000 bytes queues two, 8192 bytes, and the
        // surplus waits in the stream.
        for (; neededBytes > 0; neededBytes -= BufferSamples * sizeof(float))
        {
            output._fill!(new Span<float>(buffer, BufferSamples));
            SDL_PutAudioStreamData(stream, (nint)buffer, BufferSamples * sizeof(float));
        }
    }
}
