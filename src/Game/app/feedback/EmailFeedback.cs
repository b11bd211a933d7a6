/*
 * Connects the feedback actions to links that the platform services open. OnCreated subscribes a
 * handler for each action, and the handler builds its link only when the action is performed, so a
 * mail carries the configuration, settings and log of that moment. ComposeMailBody passes one
 * StringBuilder through the diagnostics, the settings and QVLog to assemble the text.
 */
using System.Runtime.InteropServices;
using System.Text;
using Velmora.Engine.Graphics;

/// <summary>Opens a prepared mail to the makers, or one of the game's pages. The game itself sends nothing.</summary>
public sealed class EmailFeedback : SceneBehaviour
{
    const int kLinesToWriteIn = 5;
    const string kSettingsPath = "settings/";

    /// <summary>
    /// The query is already begun here, so a caller can add further fields with an ampersand, as
    /// the diagnostics mail does with its body.
    /// </summary>
    static string MailLink => $"mailto:{Configuration.Current.FeedbackMailAddress}"
        + $"?&subject={Application.ProductName}({Application.Services.PlatformName}) {Application.Version} Feedback";

    public static string ComposeMailBody()
    {
        // Insert repeats the line break five times, which leaves the player room to write above
        // the diagnostics.
        var body = new StringBuilder().Insert(0, Environment.NewLine, kLinesToWriteIn);
        AppendDiagnostics(body.AppendLine("DIAGNOSTICS"));
        AppendSettings(body.AppendLine().AppendLine("SETTINGS"));
        QVLog.GetLog(body.AppendLine().AppendLine("LOG"));
        return body.ToString();
    }

    protected override void OnCreated()
    {
        var feedback = QVState.global.actions.feedback;
        OpenOn(feedback.email, () => MailLink);
        // The body must be escaped, since its line breaks, spaces and any ampersands would
        // otherwise break up the link.
        OpenOn(feedback.emailDiagnostics, () => $"{MailLink}&body={Uri.EscapeDataString(ComposeMailBody())}");
        OpenOn(feedback.facebook, () => Configuration.Current.FacebookAddress);
        OpenOn(feedback.discord, () => Configuration.Current.DiscordAddress);
        OpenOn(feedback.twitter, () => Configuration.Current.TwitterAddress);
    }

    static void OpenOn(QVAction action, Func<string> link) => action.OnActionPerformed += _ => Application.Services.OpenLink(link());

    static void AppendDiagnostics(StringBuilder body) => body
        .AppendLine($"Product Name: {Application.ProductName}")
        .AppendLine($"Version: {Application.Version}")
        .AppendLine($"Platform: {Application.Services.PlatformName}")
        .AppendLine($"Device Name: {Environment.MachineName}")
        .AppendLine($"Device Model: {Application.Services.DeviceModel}")
        .AppendLine("Device Type: Desktop")
        .AppendLine($"Processor Type: {RuntimeInformation.ProcessArchitecture}, {Environment.ProcessorCount} cores")
        .AppendLine($"Graphics Device: {Drawing.Device.Info.Name}")
        .AppendLine($"System Memory: {Application.Services.MemoryMegabytes} MB")
        .AppendLine($"Graphics Memory: {Drawing.Device.Info.MemoryMegabytes} MB")
        .AppendLine($"Screen: {Window.Width}x{Window.Height} @ {Window.Dpi} dpi");

    static void AppendSettings(StringBuilder body)
    {
        foreach (var (path, setting) in QVState.global.GetProperties())
        {
            // Only properties under the settings prefix are listed, and the prefix is cut off:
            // settings/audio/volume would appear as audio/volume.
            if (path.StartsWith(kSettingsPath, StringComparison.Ordinal))
                body.AppendLine($"{path[kSettingsPath.Length..]}: {setting.propertyValue}");
        }
    }
}
