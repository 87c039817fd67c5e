namespace Pebblemoor.Engine;

/// <summary>A tone placed in a score: its start in seconds, its amplitude, and its place from left (-1) to right (1).</summary>
internal readonly record struct Note(Tone Tone, float Start, float Gain, float Pan);
