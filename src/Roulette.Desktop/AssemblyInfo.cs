using System.Runtime.CompilerServices;

// The window tests compare what the atlas uploads with the painters' own pixels.
[assembly: InternalsVisibleTo("Roulette.Desktop.Tests")]
