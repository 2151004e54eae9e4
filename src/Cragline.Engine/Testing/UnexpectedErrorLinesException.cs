namespace Cragline.Engine.Testing;

/// <summary>A run logged error lines no one expected; the message lists them, one a line.</summary>
public sealed class UnexpectedErrorLinesException(IReadOnlyList<string> lines)
    : Exception("Unexpected error lines:\n" + string.Join("\n", lines))
{
    public IReadOnlyList<string> Lines { get; } = lines;
}
