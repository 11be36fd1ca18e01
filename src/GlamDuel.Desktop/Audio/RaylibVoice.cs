/*
 * Wraps one raylib sound alias or music stream behind a single set of play, stop and pause calls.
 * The constructor used fixes which of the two handles is live, and the streamed flag steers each
 * call to the matching raylib function. The playing and paused flags hold what was asked for, and
 * the device's regular Update compares them with what raylib reports, to refill, restart or end
 * the clip. Dispose releases the handle and takes the voice off the device's list.
 */
using GlamDuel.Platform.Audio;
using Raylib_cs;

namespace GlamDuel.Desktop.Audio;

/// <summary>One clip on one channel: a sound alias (short clips) or a music stream (long ones).</summary>
public sealed class RaylibVoice : IAudioVoice
{
    readonly RaylibAudioDevice device;
    readonly bool streamed;
    Sound sound;
    Music music;
    float volume = 1f;
    bool loop;
    bool playing;
    bool paused;
    bool disposed;

    internal RaylibVoice(RaylibAudioDevice device, Sound alias)
    {
        this.device = device;
        sound = alias;
    }

    internal RaylibVoice(RaylibAudioDevice device, Music stream)
    {
        this.device = device;
        music = stream;
        streamed = true;
        // Matches the loop field, which starts false; a stream loaded by raylib starts out
        // looping.
        music.Looping = false;
    }

    /// <summary>Playing or held by a pause; a finished sound that does not loop is not playing.</summary>
    public bool IsPlaying => playing && (paused || (streamed ? Raylib.IsMusicStreamPlaying(music) : Raylib.IsSoundPlaying(sound)) || loop);

    public float Volume
    {
        get => volume;
        set
        {
            // The value is kept even after disposal, so the getter still answers while raylib is
            // left alone.
            volume = Math.Clamp(value, 0f, 1f);
            if (disposed) return;
            if (streamed) Raylib.SetMusicVolume(music, volume);
            else Raylib.SetSoundVolume(sound, volume);
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            // Raylib loops a stream itself while refilling it; a sound alias has no such flag and
            // is restarted in Update.
            if (streamed && !disposed) music.Looping = value;
        }
    }

    public void Play()
    {
        if (disposed) return;
        // Rewinds the clip and clears a pause, so a second Play starts from the beginning.
        Stop();
        playing = true;
        paused = false;
        if (streamed) Raylib.PlayMusicStream(music);
        else Raylib.PlaySound(sound);
    }

    public void Stop()
    {
        if (disposed) return;
        playing = false;
        paused = false;
        if (streamed) Raylib.StopMusicStream(music);
        else Raylib.StopSound(sound);
    }

    public void SetPaused(bool value)
    {
        // Ignores a repeated request and a voice that is not playing, so a pause set before Play
        // has no effect.
        if (disposed || !playing || value == paused) return;
        paused = value;
        if (streamed)
        {
            if (value) Raylib.PauseMusicStream(music);
            else Raylib.ResumeMusicStream(music);
        }
        else if (value) Raylib.PauseSound(sound);
        else Raylib.ResumeSound(sound);
    }

    internal void Update()
    {
        // Raylib reports a paused sound as not playing, so without this return a held sound would
        // be restarted or marked finished below.
        if (!playing || paused) return;
        if (streamed)
        {
            // A stream holds only a short stretch of samples and falls silent unless this runs
            // regularly.
            Raylib.UpdateMusicStream(music);
            if (!loop && !Raylib.IsMusicStreamPlaying(music)) playing = false;
            return;
        }
        if (Raylib.IsSoundPlaying(sound)) return;
        if (loop) Raylib.PlaySound(sound);
        else playing = false;
    }

    public void Dispose()
    {
        if (disposed) return;
        // Stop must come before the flag is set, since it does nothing on a disposed voice.
        Stop();
        disposed = true;
        if (streamed) Raylib.UnloadMusicStream(music);
        else Raylib.UnloadSoundAlias(sound);
        // Clears the handles, which no longer refer to loaded audio.
        sound = default;
        music = default;
        device.Released(this);
    }
}
