namespace TAVO.Nrlmsise;

public struct ap_array
{
    /// <summary>The daily Ap; the 3-hour values now and 3, 6 and 9 hours ago; the means of 12-33 and 36-57 hours ago.</summary>
    public double[]? a;
}
