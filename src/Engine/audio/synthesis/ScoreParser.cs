/*
 * Turns a score's text into timed notes in two passes. The first reads line by line: an unindented
 * line is a heading that changes a setting or opens a word list, and indented lines fill the open
 * list, with phrases and repeats written out at once. Only then is each track walked step by step
 * to add its notes, so the last tempo and bar length given hold for the whole score. Nothing is
 * reset between calls, so a parser serves one text.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Pebblemoor.Engine;

/// <summary>Reads the notation of docs/audio.md into a <see cref="Score"/>.</summary>
internal sealed partial class ScoreParser(IReadOnlyDictionary<string, Patch> instruments)
{
    private const float TremoloStrokesPerSecond = 12;
    /// <summary>
    /// In steps. Lengths such as 0.33 do not add up exactly, so bar lines and loop lengths are
    /// compared with this much slack.
    /// </summary>
    private const double Tolerance = 1e-3;

    private readonly Score _score = new();
    private readonly Dictionary<string, List<Word>> _phrases = [];
    private readonly List<Track> _tracks = [];
    /// <summary>
    /// The fixed seed gives the same text the same touches at each parse. A note added early shifts
    /// the draws of all that follow.
    /// </summary>
    private readonly Random _unevenness = new(1);
    private double _secondsPerStep = 0.25;
    private double _stepsPerBar = 6;
    /// <summary>
    /// The line that Mistake names. It counts up while reading, and is then set back to the line of
    /// whatever is being performed.
    /// </summary>
    private int _line;

    public Score Parse(string text)
    {
        List<Word>? open = null;
        foreach (var line in text.Split('\n'))
        {
            _line++;
            // Only a "#" that starts a word opens a comment, so the sharp in "C#4" survives.
            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries).TakeWhile(word => word[0] != '#').ToArray();
            if (words.Length == 0)
                continue;

            // The words are copied to a list before they are added, because a phrase that names
            // itself would otherwise be read while it grows.
            if (char.IsWhiteSpace(line[0]))
                (open ?? throw Mistake("notes belong under a phrase or a track")).AddRange(words.SelectMany(Expand).ToList());
            else
                open = ReadHeading(words);
        }

        var lengths = _tracks.Select(Perform).ToList();
        // This also catches a score without tracks, for which Max below would throw.
        if (_score.Notes.Count == 0)
            throw Mistake("the score has no notes");

        var steps = lengths.Max();
        if (_score.IsLoop && lengths.FindIndex(length => steps - length > Tolerance) is >= 0 and var index)
        {
            _line = _tracks[index].Line;
            throw Mistake($"this track has {lengths[index]:0} steps and the loop has {steps:0}");
        }

        _score.Duration = (float)(steps * _secondsPerStep);
        return _score;
    }

    /// <summary>
    /// Returns the list that the following indented lines go to, or null after a setting, where
    /// notes are a mistake.
    /// </summary>
    private List<Word>? ReadHeading(string[] words)
    {
        switch (words)
        {
            case ["tempo", var value]:
                _secondsPerStep = 60.0 / Number(value, 1, 6000);
                return null;
            case ["bar", var value]:
                _stepsPerBar = Number(value, 1, 64);
                return null;
            case ["reverb", var value]:
                _score.ReverbAmount = Number(value, 0, 1);
                return null;
            case ["peak", var value]:
                _score.PeakDecibels = Number(value, Mixer.Silence, 0);
                return null;
            case ["loop"]:
                _score.IsLoop = true;
                return null;
            case ["phrase", var name]:
                return _phrases.TryAdd(name, []) ? _phrases[name] : throw Mistake($"there already is a phrase \"{name}\"");
            case ["track", var instrument, .. var options]:
                // The copies that WithOptions makes share one Words list, so filling the returned
                // list fills the stored track.
                _tracks.Add(WithOptions(new Track(Instrument(instrument), _line, []), options));
                return _tracks[^1].Words;
            default:
                throw Mistake($"\"{string.Join(' ', words)}\" is not a heading (notes are indented)");
        }
    }

    /// <summary>
    /// Takes options off in pairs, a later one replacing an earlier of its kind. A level is in
    /// decibels: -20 gives a gain of 0.1.
    /// </summary>
    private Track WithOptions(Track track, string[] options) => options switch
    {
        [] => track,
        ["level", var value, .. var rest] => WithOptions(track with { Gain = MathF.Pow(10, Number(value, Mixer.Silence, 20) / 20) }, rest),
        ["pan", var value, .. var rest] => WithOptions(track with { Pan = Number(value, -1, 1) }, rest),
        ["octave", var value, .. var rest] => WithOptions(track with { Transpose = MathF.Pow(2, Number(value, -4, 4)) }, rest),
        _ => throw Mistake($"\"{options[0]}\" is not level, pan or octave with a number"),
    };

    /// <summary>
    /// "C4*3" becomes three words, and a fraction in the count is cut off. A phrase must stand
    /// earlier in the text; its words keep their own line numbers, so a mistake points into the
    /// phrase.
    /// </summary>
    private IEnumerable<Word> Expand(string word)
    {
        if (word.Split('*') is [var repeated, var times])
            return Enumerable.Repeat(repeated, (int)Number(times, 1, 999)).SelectMany(Expand);

        return _phrases.TryGetValue(word, out var phrase) ? phrase : [new Word(word, _line)];
    }

    /// <summary>Adds the track's notes to the score and returns its length in steps.</summary>
    private double Perform(Track track)
    {
        var step = 0.0;
        foreach (var word in track.Words)
        {
            _line = word.Line;
            // A bar line takes no time. IEEERemainder measures to the nearest bar, so 11.9999
            // steps in bars of 6 is off by 0.0001, where % would give 5.9999.
            if (word.Text != "|")
                step += PerformWord(track, word.Text, step);
            else if (Math.Abs(Math.IEEERemainder(step, _stepsPerBar)) > Tolerance)
                throw Mistake($"a bar line falls {step % _stepsPerBar:0.##} steps into a bar");
        }

        return step;
    }

    private float PerformWord(Track track, string word, double step)
    {
        if (WordPattern().Match(word) is not { Success: true, Groups: var parts })
            throw Mistake($"\"{word}\" is not a note");

        var steps = parts["steps"].Success ? Number(parts["steps"].Value, 0.01f, 9999) : 1;
        if (parts["sounds"].Value == "-")
            return steps;

        var marks = parts["marks"].Value;
        var gain = track.Gain * (marks.Contains('!') ? 1.4f : 1) * (marks.Contains('?') ? 0.5f : 1);
        var seconds = (float)(steps * _secondsPerStep);
        // Half a second gives 6 strokes, and a very short note still gets 2.
        var strokes = marks.Contains('~') ? Math.Max(2, (int)(seconds * TremoloStrokesPerSecond)) : 1;
        foreach (var sound in parts["sounds"].Value.Split('+'))
        {
            var tone = ReadTone(track, sound, seconds / strokes);
            for (var stroke = 0; stroke < strokes; stroke++)
            {
                // No hand strikes twice alike, and a tremolo is one firm stroke and then light ones that ebb.
                var touch = (1 - 0.16f * _unevenness.NextSingle()) * (stroke == 0 ? 1 : 0.4f - 0.22f * stroke / strokes);
                // The first stroke falls exactly on the step; later ones come up to 8 ms late.
                var lag = stroke == 0 ? 0 : 0.008f * _unevenness.NextSingle();
                _score.Notes.Add(new Note(tone, (float)(step * _secondsPerStep) + stroke * tone.Seconds + lag, gain * touch, track.Pan));
            }
        }

        return steps;
    }

    /// <summary>
    /// An instrument's name used as a sound plays that instrument at its own frequency, not the
    /// track's. In "C4&gt;G4" the pitch slides; without "&gt;" both ends are the same text, so From
    /// equals To exactly, which Tone.Essence relies on.
    /// </summary>
    private Tone ReadTone(Track track, string sound, float seconds)
    {
        if (instruments.TryGetValue(sound, out var drum))
            return new Tone(drum, drum.Frequency * track.Transpose, drum.Frequency * track.Transpose, seconds);

        var ends = sound.Split('>', 2);
        return new Tone(track.Patch, Frequency(ends[0]) * track.Transpose, Frequency(ends[^1]) * track.Transpose, seconds);
    }

    private float Frequency(string pitch)
    {
        if (PitchPattern().Match(pitch) is not { Success: true, Groups: var parts })
            throw Mistake($"\"{pitch}\" is not a pitch, an instrument or an earlier phrase");

        var accidental = parts["accidental"].Value switch { "#" => 1, "s" => 0.5f, "k" => -0.5f, "b" => -1, _ => 0 };
        // A letter's place in the string is its semitone above C, the blanks standing for the
        // black keys. A4 is 9 + 48 = 57, which gives 440 Hz.
        var semitonesAboveC0 = "C D EF G A B".IndexOf(pitch[0]) + accidental + 12 * (pitch[^1] - '0');
        return 440 * MathF.Pow(2, (semitonesAboveC0 - 57) / 12);
    }

    private Patch Instrument(string name) => instruments.GetValueOrDefault(name) ?? throw Mistake($"there is no instrument \"{name}\"");

    /// <summary>
    /// Both limits are allowed. NaN fails the comparisons and so is refused.
    /// </summary>
    private float Number(string text, float least, float most) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && number >= least && number <= most
            ? number
            : throw Mistake($"\"{text}\" is not a number from {least} to {most}");

    /// <summary>
    /// Only builds the exception; the caller throws it, which lets it stand inside expressions.
    /// </summary>
    private FormatException Mistake(string problem) => new($"line {_line}: {problem}.");

    /// <summary>
    /// Marks come before the length, as in "C4+E4!~:2". In "C4:2!" the length would be "2!", which
    /// Number refuses.
    /// </summary>
    [GeneratedRegex("^(?<sounds>[^!?~:]+)(?<marks>[!?~]*)(:(?<steps>.+))?$")]
    private static partial Regex WordPattern();

    [GeneratedRegex("^[A-G](?<accidental>[#skb]?)[0-9]$")]
    private static partial Regex PitchPattern();

    private readonly record struct Word(string Text, int Line);

    private sealed record Track(Patch Patch, int Line, List<Word> Words, float Gain = 1, float Pan = 0, float Transpose = 1);
}
