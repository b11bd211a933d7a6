using Velmora.Engine.UI;
using static Velmora.Scenes.Screens.Branches;
using static Velmora.Scenes.Screens.Rows;

namespace Velmora.Scenes.Screens;

/// <summary>Ways to reach the makers. Only those show whose address is configured.</summary>
public static class FeedbackScreen
{
    static readonly VectorSprite Speech = VectorSprite.Path("M4 4h16v12H10l-4.5 4v-4H4zM8 8.5h8M8 12h5", lineWidth: 1.6f);

    /// <summary>The row that leads to the screen; none if it would have no buttons.</summary>
    public static Row[] LinkIfConfigured()
    {
        Configuration addresses = Configuration.Current;
        Row[] buttons =
        [
            .. For(addresses.FeedbackMailAddress,
                Command(Icons.Mail, "FEEDBACK_MAIL", actions.feedback.email),
                Command(Icons.Terminal, "FEEDBACK_REPORT", actions.feedback.emailDiagnostics)),
            .. For(addresses.DiscordAddress, Command(Speech, "FEEDBACK_DISCORD", actions.feedback.discord)),
            .. For(addresses.FacebookAddress, Command(Icons.Person, "FEEDBACK_FACEBOOK", actions.feedback.facebook)),
            .. For(addresses.TwitterAddress, Command(Icons.Globe, "FEEDBACK_TWITTER", actions.feedback.twitter)),
        ];
        return buttons is [] ? [] : [Link(Icons.Mail, new("FEEDBACK") { Rows = [Paragraph("FEEDBACK_TEXT"), .. buttons] })];
    }

    static Row[] For(string address, params Row[] rows) => address == "" ? [] : rows;
}
