namespace Pellwick.Platform;

/// <summary>One consent answer handed to an ad network when it starts.</summary>
public enum AdConsentStatus
{
    Undetermined,
    Yes,
    No,
}
