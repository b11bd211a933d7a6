using com.tavo.Utils;
using QV.UI;

[Singleton(allowAutoInstantiation = false)]
public sealed partial class ApplicationMain : SceneBehaviour
{
    public bool mReplayWasLoaded;
    public List<QVAnimation>? mIntroAnimtations;

    public static ApplicationMain INSTANCE => Singleton<ApplicationMain>.INSTANCE;
}
