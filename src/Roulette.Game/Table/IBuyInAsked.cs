namespace Roulette.Game.Table;

/// <summary>A buy-in asked for before the table opened (a run chosen in the lobby): the solo table it fits and what it stakes.</summary>
public interface IBuyInAsked
{
    (int Mode, long Cost)? Asked { get; }
}
