namespace Roulette.Desktop.Tests;

/// <summary>
/// Raylib has one window per process, so every test that opens one in the test process joins this collection, which
/// runs alone; so do the tests that drive the X server itself (its keyboard, the whole screen). The tests that start
/// the game as a program of its own run side by side.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RaylibWindowCollection : ICollectionFixture<ArtWindowFixture>
{
    public const string Name = "Raylib window";
}
