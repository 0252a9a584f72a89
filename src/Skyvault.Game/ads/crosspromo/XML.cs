namespace Skyvault.Game;

/// <summary>Which configuration document the client is working on.</summary>
public enum XML
{
    /// <summary>The local file among the data files.</summary>
    Local = 0,
    /// <summary>The document at the address UR.</summary>
    Global = 1,
    /// <summary>The document at the address AUR.</summary>
    AGlobal = 2,
}
