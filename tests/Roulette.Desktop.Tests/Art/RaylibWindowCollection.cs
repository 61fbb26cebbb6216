namespace Roulette.Desktop.Tests;

/// <summary>
/// Raylib has one window per process, so every test that opens one joins this collection, which runs alone.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RaylibWindowCollection : ICollectionFixture<ArtWindowFixture>
{
    public const string Name = "Raylib window";
}
