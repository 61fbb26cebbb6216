using System.Text.Json.Serialization;

namespace Roulette.Game;

/// <summary>The game's JSON shapes, compiled ahead of time so that reading and writing them needs no reflection.</summary>
[JsonSerializable(typeof(FairDrawFile))]
internal sealed partial class GameJson : JsonSerializerContext;
