using System.Text.Json.Serialization;

namespace Roulette.Game.Fairness;

/// <summary>The fair-draw file's JSON, generated at build time so the trimmed program needs no reflection.</summary>
[JsonSourceGenerationOptions(WriteIndented = false)]
[JsonSerializable(typeof(FairDrawFile))]
public sealed partial class FairDrawJson : JsonSerializerContext;
