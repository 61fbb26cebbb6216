using System.Text;
using System.Text.Json;

namespace Roulette.Game;

/// <summary>
/// A spin whose number is drawn and whose chips are not settled yet, as saved at the launch: its number, its bets
/// with what each returns, and the table. It holds nothing about any later spin. <see cref="Paid"/> is set in the
/// save that applied its payout and statistics; the save of its side effects removes it.
/// </summary>
public sealed record RoundInFlight(RoundSettled Round, bool Paid)
{
    public string ToJson()
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>(256);
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteNumber("Number", Round.Number);
            w.WriteNumber("Mode", Round.Mode.Value);
            w.WriteBoolean("American", Round.American);
            w.WriteBoolean("ByStrategy", Round.ByStrategy);
            w.WriteNumber("ChipCount", Round.ChipCount);
            w.WriteBoolean("Paid", Paid);
            w.WriteStartArray("Bets");
            foreach (var bet in Round.Bets)
            {
                w.WriteStartObject();
                w.WriteStartArray("Areas");
                foreach (var area in bet.Areas)
                {
                    w.WriteStringValue(area);
                }

                w.WriteEndArray();
                w.WriteNumber("Stake", bet.Stake);
                w.WriteNumber("Return", bet.Return);
                w.WriteEndObject();
            }

            w.WriteEndArray();
            w.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>The saved round, or null for an empty, damaged or impossible entry (negative amounts, a number off the wheel).</summary>
    public static RoundInFlight? Parse(string text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            var bets = new List<RoundBet>();
            foreach (var bet in root.GetProperty("Bets").EnumerateArray())
            {
                var areas = bet.GetProperty("Areas").EnumerateArray().Select(a => a.GetString() ?? "").ToList();
                var stake = bet.GetProperty("Stake").GetInt64();
                var back = bet.GetProperty("Return").GetInt64();
                if (stake < 0 || back < 0)
                {
                    return null;
                }

                bets.Add(new RoundBet(areas, stake, back));
            }

            var number = root.GetProperty("Number").GetInt32();
            var american = root.GetProperty("American").GetBoolean();
            if (number < 0 || number > (american ? 37 : 36))
            {
                return null;
            }

            var round = new RoundSettled(number, new TableMode(root.GetProperty("Mode").GetInt32()), american,
                root.GetProperty("ByStrategy").GetBoolean(), root.GetProperty("ChipCount").GetInt32(), bets);
            return new RoundInFlight(round, root.GetProperty("Paid").GetBoolean());
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            return null;
        }
    }
}
