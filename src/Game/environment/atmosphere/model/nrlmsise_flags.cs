namespace TAVO.Nrlmsise;

/// <summary>Which of the model's variations are on. Indexed by <see cref="Switch"/>.</summary>
public sealed class nrlmsise_flags
{
    internal const int kCount = 24;

    /// <summary>0 is off, 1 on, 2 on in the cross terms only. The magnetic switch also takes -1, for the Ap history.</summary>
    public readonly int[] switches = new int[kCount];

    /// <summary>The weights of the main terms and of the cross terms.</summary>
    public readonly double[] sw = new double[kCount], swc = new double[kCount];

    public nrlmsise_flags()
    {
        Array.Fill(switches, 1);
        tselec();
    }

    internal void tselec()
    {
        for (int i = 0; i < kCount; i++)
        {
            sw[i] = switches[i] == 1 ? 1 : 0;
            swc[i] = switches[i] > 0 ? 1 : 0;
        }
        sw[Switch.Magnetic] = swc[Switch.Magnetic] = switches[Switch.Magnetic];
    }
}
