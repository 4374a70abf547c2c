namespace Tidehaven.Scripts;

/// <summary>Every address the game can open. An empty one opens nothing.</summary>
public static class Links
{
    public static string StorePage => "";
    public static string Survey => "";
    public static string CommunityPage => "";
    public static string TermsOfService => "";
    public static string PrivacyPolicy => "";
}

/// <summary>The legal pages of the settings screen.</summary>
public static class LegalConstants
{
    public static string TermsOfServiceUrl => Links.TermsOfService;
    public static string PrivacyPolicyUrl => Links.PrivacyPolicy;
}
