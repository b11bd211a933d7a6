namespace TAVO;

/// <summary>The phases of terminal-area energy management, in the order in which they are flown.</summary>
public enum TAEM_PHASE
{
    STURN,
    ACQ,
    HDG,
    HDG360,
    HDG270,
    HDG180,
    HDG90,
    PREFNL,
    CAPT,
    OGS,
    FLARE,
    FNLFLR,
    WOW,
}
