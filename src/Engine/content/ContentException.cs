namespace Pebblemoor.Engine;

/// <summary>A content file is missing or malformed. The message names the file, and the field where there is one.</summary>
public sealed class ContentException(string file, string problem, Exception? inner = null) : Exception($"{file}: {problem}", inner);
