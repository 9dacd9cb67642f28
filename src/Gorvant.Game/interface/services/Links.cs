using System.Net;

namespace Gorvant.Interface.Services;

/// <summary>The links the interface opens: the feedback mail, the store page and the publisher's profiles, through the one link opener of the process.</summary>
public static class Links
{
    /// <summary>Where players' feedback goes.</summary>
    public const string CONTACT_ADDRESS = "feedback@gorvant.game";

    public const string FEEDBACK_SUBJECT = "Gorvant! Feedback";
    public const string FEEDBACK_BODY = "Hi";

    public const string FACEBOOK = "https://www.facebook.com/varnelgames";
    public const string INSTAGRAM = "https://www.instagram.com/varnelgames";
    public const string YOUTUBE = "https://www.youtube.com/@varnelgames";
    public const string TWITTER = "https://twitter.com/varnelgames";

    /// <summary>The publisher's own site.</summary>
    public const string VARNEL = "https://varnel.games";
    /// <summary>The game's identifier in the stores.</summary>
    public const string APPLICATION_ID = "game.gorvant";

    public static ILinkOpener opener { get; set; } = new SystemLinkOpener();

    /// <summary>The game's page in the store, where players rate it.</summary>
    public static string store_link { get; set; } = "https://store.gorvant.game/app/" + APPLICATION_ID;

    public static void open_store_page() => opener.open(store_link);

    /// <summary>The feedback mail's link, its subject and body escaped with spaces as "%20".</summary>
    public static string feedback_mail() =>
        "mailto:" + CONTACT_ADDRESS + "?subject=" + escape(FEEDBACK_SUBJECT) + "&body=" + escape(FEEDBACK_BODY);

    /// <summary>Form encoding, but with "%20" for a space: mail programs read "+" as a plus sign.</summary>
    public static string escape(string text) => WebUtility.UrlEncode(text).Replace("+", "%20", StringComparison.Ordinal);
}
