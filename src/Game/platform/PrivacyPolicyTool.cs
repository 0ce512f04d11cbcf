using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>The privacy policy and user agreement of the build's market, and the heights of their text areas.</summary>
public static class PrivacyPolicyTool
{
    /// <summary>The documents' type size and width in canvas units; their heights follow from these.</summary>
    public const float TextSize = 26f;
    public const float TextWidth = 524f;

    // Room below the last line, so it never sits on the panel's edge.
    private const float BottomMargin = 40f;

    public static string UserAgreementContent = "";
    public static string PrivacyPolicyContent = "";
    public static int UserAgreementHeight;
    public static int PrivacyPolicyHeight;

    private const string DalvennPolicy = "隐私政策_Dalvenn";
    private const string DalvennAgreement = "用户协议_Dalvenn";
    private const string PelmoraPolicy = "隐私政策_Pelmora";
    private const string PelmoraAgreement = "用户协议_Pelmora";

    /// <summary>The maker's own documents.</summary>
    public static void LoadDalvennContent() => Load(DalvennPolicy, DalvennAgreement);

    /// <summary>The partner's documents.</summary>
    public static void LoadPelmoraContent() => Load(PelmoraPolicy, PelmoraAgreement);

    /// <summary>The text of every document of every market, so a window can ready the glyphs they need.</summary>
    public static IEnumerable<string> EveryDocument() =>
        new[] { DalvennPolicy, DalvennAgreement, PelmoraPolicy, PelmoraAgreement }.Select(TextResources.Load);

    public static void LoadUserAgreement()
    {
        if (Version.IsXiaoMi()) LoadDalvennContent();
        else if (Version.IsOppo() || Version.IsVivo()) LoadPelmoraContent();
    }

    /// <summary>Back to how a process starts: nothing loaded.</summary>
    public static void Reset()
    {
        UserAgreementContent = PrivacyPolicyContent = "";
        UserAgreementHeight = PrivacyPolicyHeight = 0;
    }

    /// <summary>The height of a text area that holds the whole of <paramref name="text"/>, as our font lays it out.</summary>
    public static int HeightFor(string text) =>
        text.Length == 0 ? 0 : (int)MathF.Ceiling(TextMetrics.WrappedHeight(text, TextSize, bold: false, TextWidth) + BottomMargin);

    private static void Load(string policy, string agreement)
    {
        PrivacyPolicyContent = TextResources.Load(policy);
        UserAgreementContent = TextResources.Load(agreement);
        PrivacyPolicyHeight = HeightFor(PrivacyPolicyContent);
        UserAgreementHeight = HeightFor(UserAgreementContent);
    }
}
