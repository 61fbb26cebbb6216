using Roulette.Engine;

namespace Roulette.Game;

/// <summary>The guided first game: a dark overlay, a highlight ring and an arrow that show the next step.</summary>
public sealed class Tutorial : Component
{
    public void StartTutorial()
    {
    }

    public void PlaceFirstBet()
    {
    }

    public void HighLihgtChipSelection2()
    {
    }

    public void PlaceSecondBet()
    {
    }

    public void Spin()
    {
    }

    public void EndOfFirstPartOfTutorial()
    {
    }
}
