using System.Runtime.CompilerServices;

// The window tests compare what the atlas uploads with the painters' own pixels; the render benchmark's bare loop
// draws the same art held plainly.
[assembly: InternalsVisibleTo("Roulette.Desktop.Tests")]
[assembly: InternalsVisibleTo("Roulette.RenderBench")]
