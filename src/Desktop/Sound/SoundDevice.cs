/*
 * Opens the default playback device as a mono stream of floats and feeds it from a Mixer. SDL
 * calls Feed when the stream wants more, and Feed finds the mixer through a handle, as native code
 * can't hold a managed reference. The constructor throws SdlException if sound can't be started or
 * the device can't be opened.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace BRASK.Desktop;

/// <summary>The default sound device, which pulls its samples from a mixer on a thread of its own.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int ChunkSamples = 512;

    private readonly SDL_AudioStream* _stream;
    private GCHandle<Mixer> _handle;

    public SoundDevice()
    {
        QuietenAlsa();
        SdlException.ThrowUnless(SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO));
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = AudioClip.SampleRate };
        _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);
        SdlException.ThrowUnless(_stream is not null);

        // The stream opens paused and without a callback, so the handle and Feed are in place
        // before the device is resumed and first asks for samples.
        _handle = new GCHandle<Mixer>(Mixer);
        SDL_SetAudioStreamGetCallback(_stream, &Feed, GCHandle<Mixer>.ToIntPtr(_handle));
        SDL_ResumeAudioStreamDevice(_stream);
    }

    public Mixer Mixer { get; } = new();

    public void Dispose()
    {
        // The stream goes before the handle, because Feed reaches the mixer through that handle
        // for as long as the stream lives.
        SDL_DestroyAudioStream(_stream);
        _handle.Dispose();
    }

    /// <summary>Without a sound card, this Linux library would print a screenful before our one warning.</summary>
    private static void QuietenAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler))
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);

        [UnmanagedCallersOnly]
        static void Ignore()
        {
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        // Allocated once outside the loop, since stack memory is given back only when the method
        // returns.
        float* chunk = stackalloc float[ChunkSamples];
        // Rounds up to whole chunks of 2048 bytes: a wish for 3000 gets 4096, and the stream keeps
        // the surplus for later.
        for (; wantedBytes > 0; wantedBytes -= ChunkSamples * sizeof(float))
        {
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Mix(new Span<float>(chunk, ChunkSamples));
            SDL_PutAudioStreamData(stream, (nint)chunk, ChunkSamples * sizeof(float));
        }
    }
}
