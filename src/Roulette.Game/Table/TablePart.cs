namespace Roulette.Game.Table;

/// <summary>A part of the table that works with others: the builder hands it the table's session before it wakes.</summary>
public interface ITablePart
{
    TableSession? Session { set; }
}
