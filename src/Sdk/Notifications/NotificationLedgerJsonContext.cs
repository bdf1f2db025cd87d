using System.Text.Json.Serialization;

namespace Sdk.Notifications;

/// <summary>The JSON contract of notifications.json, written indented so a person can read the ledger.</summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(NotificationLedger))]
internal sealed partial class NotificationLedgerJsonContext : JsonSerializerContext
{
}
