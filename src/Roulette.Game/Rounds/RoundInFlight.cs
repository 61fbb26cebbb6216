using System.Text;
using System.Text.Json;
using Roulette.Game.Core;

namespace Roulette.Game.Rounds;

/// <summary>
/// A spin whose number is drawn and whose chips are not settled yet, as saved at the launch: its number, its bets
/// with what each returns, and the table. It holds nothing about any later spin; the settlement's save removes it.
/// </summary>
public static class RoundInFlight
{
    public static string ToJson(RoundSettled round)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>(256);
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteNumber("Number", round.Number);
            w.WriteNumber("Mode", round.Mode.Value);
            w.WriteBoolean("American", round.American);
            w.WriteBoolean("ByStrategy", round.ByStrategy);
            w.WriteNumber("ChipCount", round.ChipCount);
            w.WriteStartArray("Bets");
            foreach (var bet in round.Bets)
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
    public static RoundSettled? Parse(string text)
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

            return new RoundSettled(number, new TableMode(root.GetProperty("Mode").GetInt32()), american,
                root.GetProperty("ByStrategy").GetBoolean(), root.GetProperty("ChipCount").GetInt32(), bets);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            return null;
        }
    }
}
