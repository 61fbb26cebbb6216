using System.Text.Json.Serialization;

namespace Roulette.Engine;

/// <summary>The engine's JSON shapes, compiled ahead of time so that reading and writing them needs no reflection.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(ScheduledNotifications.Schedule))]
internal sealed partial class EngineJson : JsonSerializerContext;
