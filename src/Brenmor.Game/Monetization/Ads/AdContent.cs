namespace Brenmor.InAppAdvertising;

/// <summary>One step of an advert's life as the adapters announce it; a field the raiser does not know stays null.</summary>
public sealed record AdContent(string? adFormat, string? adPlatform, string? adSource = null, string? adUnitName = null, string? placement = null);

public sealed record AdErrorContent(string? adFormat, string? adPlatform, string? mediationErrorInfo = null, string? networkErrorInfo = null);

public sealed record AdDisplayFailContent(
    string? adFormat,
    string? adPlatform,
    string? adSource = null,
    string? adUnitName = null,
    string? mediationErrorInfo = null,
    string? networkErrorInfo = null,
    string? placement = null);

public delegate void AdEvent(AdContent content);
public delegate void AdErrorEvent(AdErrorContent content);
public delegate void AdDisplayFailEvent(AdDisplayFailContent content);
