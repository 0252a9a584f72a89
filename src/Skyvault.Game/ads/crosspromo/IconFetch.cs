using System.Collections;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>One promoted game's icon for a routine to wait on: from the cache, or downloaded into it; null when neither works.</summary>
public sealed class IconFetch
{
    public Texture2D? Icon { get; private set; }

    public IEnumerator Run(string package, string address)
    {
        Icon = IconCache.Load(package);
        if (Icon is not null) yield break;
        var www = Runtime.Current.Web.Get(address, PromoSettings.Current.PictureLimits);
        yield return www;
        if (www.Error is null) Icon = IconCache.Store(package, www.Bytes);
    }
}
