using System.Diagnostics.CodeAnalysis;

namespace Cragline.Desktop.Tests;

/// <summary>
/// Tests that open a real window on the shared virtual display run one after another: two games
/// connecting to a busy display at the same instant sometimes find it refusing one of them.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
[SuppressMessage("Naming", "CA1711", Justification = "An xunit collection definition, named as one.")]
public sealed class RealWindowCollection
{
    public const string Name = "Real window";
}
