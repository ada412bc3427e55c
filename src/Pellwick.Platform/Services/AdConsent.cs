namespace Pellwick.Platform;

/// <summary>The three consent answers an ad network starts with.</summary>
public readonly record struct AdConsent(AdConsentStatus SubjectToGdpr, AdConsentStatus ConsentGiven, AdConsentStatus AgeRestrictedUser)
{
    public static readonly AdConsent Undetermined = new(AdConsentStatus.Undetermined, AdConsentStatus.Undetermined, AdConsentStatus.Undetermined);
}
