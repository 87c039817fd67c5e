namespace Pebblemoor.Engine;

/// <summary>Loads the scores of the content folder as clips, without synthesising them.</summary>
public static class AudioContent
{
    extension(ContentStore content)
    {
        public IReadOnlyList<string> ClipNames() => content.List("audio", ".score");

        /// <summary>The clip of "audio/NAME.score".</summary>
        public AudioClip Clip(string name) => content.Load($"audio/{name}.score", text =>
        {
            var score = Score.Parse(text, content.Load<Dictionary<string, Patch>>("audio/instruments"));
            return new AudioClip(name, score.Duration, score.Render);
        });
    }
}
