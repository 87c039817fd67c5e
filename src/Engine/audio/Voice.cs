/*
 * Resamples one clip at its source's pitch and adds it to the shared stereo buffer. Follow and
 * Release only write the volatile targets; MixInto reads them and, once the voice is constructed,
 * is alone in touching the position and gain, which therefore need no lock. A false result from
 * MixInto has the output drop the voice.
 */
namespace Pebblemoor.Engine;

/// <summary>One sounding clip: the game's thread sets its targets, and the device's thread glides to them so that nothing clicks.</summary>
internal sealed class Voice
{
    private const float GlideSeconds = 0.004f;
    /// <summary>
    /// The share of the remaining gap closed per frame: 1 / (0.004 * 32000) = 1/128.
    /// </summary>
    private const float Glide = 1 / (GlideSeconds * Mixer.SampleRate);
    private const float Inaudible = 1e-4f;

    private readonly AudioClip _clip;
    private volatile MixerGroup _group;
    private volatile float _volume;
    private volatile float _pitch;
    private volatile bool _loop;
    private volatile bool _isReleased;
    private double _position;
    private float _gain;

    public Voice(AudioClip clip, AudioSource source)
    {
        _clip = clip;
        _group = source.Group;
        Follow(source);
        // Starts at full target, so the clip's attack is not softened; needs Follow's volume
        // first.
        _gain = _volume * _group.Gain;
    }

    public void Follow(AudioSource source)
    {
        _group = source.Group;
        _volume = Math.Clamp(source.Volume, 0, 1);
        _pitch = source.Pitch;
        _loop = source.Loop;
    }

    public void Release() => _isReleased = true;

    /// <summary>Adds the next frames to the buffer, and returns false once there is nothing more to hear.</summary>
    public bool MixInto(Span<float> stereo)
    {
        // Until the samples exist the position stays at 0, so a late clip still starts from its
        // beginning.
        if (!_clip.IsRendered)
            return !_isReleased;

        var samples = _clip.Render();
        var frames = samples.Length / 2;
        var loopFrames = Math.Clamp((int)MathF.Round(_clip.Duration * Mixer.SampleRate), 1, frames);
        var target = _isReleased ? 0 : _volume * _group.Gain;
        var (loop, pitch) = (_loop, _pitch);
        for (var i = 0; i < stereo.Length; i += 2)
        {
            // With 416000 frames and a 320000-frame pass, playback goes on from 96000.
            while (loop && _position >= frames)
                _position -= loopFrames;
            if (_position >= frames)
                return false;

            var frame = (int)_position;
            var next = frame + 1 < frames ? frame + 1 : loop ? frames - loopFrames : frame;
            var between = (float)(_position - frame);
            // Snapping to the target lets a released voice reach exactly 0, which the final return
            // tests.
            _gain = MathF.Abs(target - _gain) < Inaudible ? target : _gain + (target - _gain) * Glide;
            var scale = _gain / short.MaxValue;
            stereo[i] += float.Lerp(samples[2 * frame], samples[2 * next], between) * scale;
            stereo[i + 1] += float.Lerp(samples[2 * frame + 1], samples[2 * next + 1], between) * scale;
            _position += pitch;
        }

        return !_isReleased || _gain > 0;
    }
}
