namespace Velmora.Engine;

/// <summary>Data that components share and that stands in no scene.</summary>
public abstract class DataAsset
{
    public string Name { get; set; } = "";

    /// <summary>Puts an asset whose fields are set into use, which gives it its enable call.</summary>
    public static T Load<T>(T asset) where T : DataAsset
    {
        asset.OnEnabled();
        return asset;
    }

    protected virtual void OnEnabled() { }
}
