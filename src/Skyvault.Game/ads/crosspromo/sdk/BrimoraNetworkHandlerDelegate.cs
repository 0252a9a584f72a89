using Skyvault.Engine;

namespace BrimoraAdSdk;

/// <summary>A component that runs a kit download and receives its result.</summary>
public abstract class BrimoraNetworkHandlerDelegate : Component
{
    public virtual void NetworkCallFailure(string errorMsg) { }

    public virtual void NetworkCallSuccess(string data) { }
}
