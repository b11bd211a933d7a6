/*
 * Holds the tables of control groups from which SurroundingPanels fills its panels. Each entry
 * gives a kind of control, a heading and the legends in one string, parted by commas. The arrays
 * are shared by the panels that use them, so writing to an element would change each panel painted
 * afterwards. Callers pass a number called first along with a table, so check those calls when you
 * shorten or reorder one.
 */
using static Velmora.Scenes.Cockpit.Panels.Control;

namespace Velmora.Scenes.Cockpit.Panels;

/// <summary>The controls of the orbiter's systems, which fill the panels that the game has no use for.</summary>
static class Systems
{
    public static readonly ControlGroup[] Flight =
    [
        new(Toggle, "AIR DATA", "LEFT,NAV,RIGHT"), new(Knob, "DISPLAY", "BRT"), new(Toggle, "ATTITUDE", "REF,ERROR,RATE"),
        new(Flag, "LANDING GEAR", "LEFT,NOSE,RIGHT"), new(Toggle, "TRIM", "ROLL,PITCH,YAW"), new(Toggle, "RADAR ALTM", "1,2"),
        new(Toggle, "BRAKES", "MN A,MN B,MN C"), new(Toggle, "ANTI SKID", "ON"), new(Toggle, "FLT CNTLR", "PWR,SENSE"),
        new(Knob, "HSI", "MODE,SOURCE"), new(Toggle, "FCS CHANNEL", "1,2,3,4"), new(Toggle, "NWS", "1,2"),
        new(Button, "BODY FLAP", "*AUTO,MAN"), new(Toggle, "PROBE", "LEFT,RIGHT"), new(Toggle, "TIMER", "START"),
    ];

    /// <summary>
    /// Used on the left side, where the consoles have full relief, and at the right end of the aft
    /// station. A legend may hold spaces: "COOL WARM" has no comma and is a single entry.
    /// </summary>
    public static readonly ControlGroup[] LifeSupport =
    [
        new(Toggle, "CABIN FAN", "A,B"), new(Flag, "O2 SUPPLY", "SYS 1,SYS 2"), new(Toggle, "AV BAY FAN", "1A,1B,2A,2B"),
        new(Knob, "CABIN TEMP", "COOL WARM"), new(Toggle, "H2O PUMP", "LOOP 1,LOOP 2"),
        new(Toggle, "FLASH EVAP", "PRI A,PRI B,SEC"),
        new(Meter, "CABIN", "PRESS,PPO2,CO2"), new(Toggle, "N2 SYSTEM", "SPLY,REG"),
        new(Button, "FIRE SUPPRESSION", "BAY 1,BAY 2,BAY 3"),
        new(Toggle, "RADIATOR", "LOOP 1,LOOP 2,BYP"), new(Toggle, "VENT", "ISOL"), new(Toggle, "HUMIDITY SEP", "A,B"),
        new(Flag, "RELIEF", "A,B"),
    ];

    public static readonly ControlGroup[] Power =
    [
        new(Toggle, "FUEL CELL", "1,2,3"), new(Flag, "MAIN BUS", "A,B,C"), new(Toggle, "APU CONTROL", "1,2,3"),
        new(Meter, "DC", "VOLTS,AMPS"), new(Toggle, "HYD PUMP", "1,2,3"), new(Knob, "AC BUS", "PHASE"),
        new(Toggle, "INVERTER", "1,2,3"), new(Toggle, "BUS TIE", "A,B"), new(Toggle, "O2 TANK HEATERS", "1A,1B,2A,2B"),
        new(Flag, "READY", "1,2,3"), new(Toggle, "PURGE", "AUTO"),
    ];

    /// <summary>
    /// The highest first passed with this table is 10, from the right quarter panel (9 + 1), and
    /// there are 13 groups.
    /// </summary>
    public static readonly ControlGroup[] Avionics =
    [
        new(Toggle, "COMPUTER POWER", "1,2,3,4,5"), new(Flag, "OUTPUT", "1,2,3,4,5"), new(Knob, "LIGHTING", "PANEL,FLOOD"),
        new(Toggle, "RCS MANIFOLD", "1,2,3,4"), new(Toggle, "IMU", "1,2,3"), new(Flag, "TANK ISOL", "A,B"),
        new(Toggle, "STAR TRACKER", "-Y,-Z"), new(Meter, "PROPELLANT", "OXID,FUEL,HE"), new(Toggle, "HE PRESS", "A,B"),
        new(Toggle, "CROSSFEED", "LEFT,RIGHT"), new(Knob, "UHF", "MODE"), new(Toggle, "S BAND", "PM,FM,ANT"),
        new(Toggle, "MLS", "ON"),
    ];

    /// <summary>
    /// SurroundingPanels puts these only on panels of 0.55 pixels per millimetre or less, so they
    /// appear there as paint.
    /// </summary>
    public static readonly ControlGroup[] Breakers =
    [
        new(Breaker, "MAIN A", "ADTA,MLS,TACAN,DDU,RA,NWS"), new(Breaker, "ESS 1BC", "C/W,MTU,FLOOD"),
        new(Breaker, "MAIN B", "ADTA,MLS,DDU,GPS,H2O"), new(Breaker, "AC 1", "A,B,C"), new(Breaker, "MAIN C", "SMOKE,FIRE,O2,N2"),
        new(Breaker, "AC 2", "A,B,C"), new(Breaker, "UTIL", "1,2"),
    ];
}
