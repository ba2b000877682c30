namespace Mittenvale.Engine;

/// <summary>A mistake in a content file. The message begins with the file and the line.</summary>
public sealed class ContentException(string file, int line, string problem) : Exception($"{file}:{line}: {problem}");

/// <summary>A content file that was asked for and does not exist.</summary>
public sealed class MissingContentException(string path) : Exception($"there is no content file '{path}'");
