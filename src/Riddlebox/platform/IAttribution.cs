namespace Riddlebox.Platform;

/// <summary>The first install-attribution service: named events and a conversion value.</summary>
public interface IAttribution
{
    IAttributionClient GetInstance(string apiKey);
}

/// <summary>The first install-attribution service, for one API key. Its text form is logged, so it must not hold the key.</summary>
public interface IAttributionClient
{
    void Connect();

    void SendEvent(string name, string? value = null);

    void UpdateConversionValue(int value);
}
