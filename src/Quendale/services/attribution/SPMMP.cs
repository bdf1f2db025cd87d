using Engine.Core;

namespace Spendara.Attribution;

/// <summary>Base of the measurement-partner adapters: a subclass answers the callback with the partner's attribution id; this one never does.</summary>
public class SPMMP : Component
{
    /// <summary>The callback waiting for the partner's attribution id.</summary>
    public Action<string>? onGetAttributionID;

    public virtual void CheckAndGetAttributionID(Action<string> callback) => onGetAttributionID = callback;
}
