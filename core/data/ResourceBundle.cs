using Engine.Core;

namespace Core.Data;

/// <summary>A loaded resource bundle of the game's content: its text assets by name.</summary>
public sealed class ResourceBundle
{
    private ResourceBundle(string name) => Name = name;

    public string Name { get; }

    /// <summary>Loads the bundle of that name; null when the game ships none.</summary>
    public static ResourceBundle? Load(string name) =>
        Runtime.Current.Resources.BundleExists(name) ? new ResourceBundle(name) : null;

    /// <summary>The text asset of that name; a missing asset is a failure that names bundle and asset.</summary>
    public string LoadText(string asset) =>
        Runtime.Current.Resources.LoadText(Name, asset)
        ?? throw new FileNotFoundException($"The text asset '{asset}' is not in the bundle '{Name}'.");

    public override string ToString() => $"ResourceBundle({Name})";
}
