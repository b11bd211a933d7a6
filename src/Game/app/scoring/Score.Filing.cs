public sealed partial class Score
{
    public void FileLanding() => QVState.SaveDevicePrefs();
}
