/*
 * Stores counters, best and last scores, and two score histories from which averages are computed.
 * A history is one comma-separated string: AddAverage rewrites it with the new score in front, and
 * GetAverage parses it again on each call. Both read it through Entries, so they agree on what
 * counts as a score.
 */
namespace QV.DataBinding;

public static partial class QVState
{
    /// <summary>The player's record, kept between runs. "Final" counts final approaches, "Full" every other flight.</summary>
    public sealed class Statistics
    {
        /// <summary>
        /// Where an enumeration is shown through EnumColor, the member's number picks the colour,
        /// so reordering members would shift the colours.
        /// </summary>
        public enum EGrade { NONE, CRASH, CRASH_LANDING, HARD_LANDING, SAFE_LANDING, GOOD_LANDING, PERFECT_LANDING, BAILOUT }

        public enum EFailure
        {
            NONE, CRASH, COLLISION, STRUCTURE_HIT, TIRE_BLOWN, AIRSPEED_EXCEEDED, GROUNDSPEED_EXCEEDED, RUNWAY_MISSED,
            RUNWAY_OVERRUN, RUNWAY_ROLLED_OFF, BOUNCED, HARD_TOUCHDOWN, GLOAD_EXCEEDED, HARD_NOSEGEAR_TOUCHDOWN,
            EARLY_DEROTATE, GEAR_LOAD_EXCEEDED,
        }

        public const int kAveragingIntegrationWindow = 25;

        // Score histories: comma-separated, newest first.
        public readonly QVProperty<string> _averageScoreFinal = new();
        public readonly QVProperty<string> _averageScoreFull = new();

        public readonly QVProperty<int> bailoutsTotal = new();
        public readonly QVProperty<int> bestScoreFinal = new();
        public readonly QVProperty<int> bestScoreFull = new();
        public readonly QVProperty<int> consecutiveGoodLandingsCount = new();
        public readonly QVProperty<int> consecutivePerfectLandingsCount = new();
        public readonly QVProperty<int> consecutiveSafeLandingsCount = new();
        public readonly QVProperty<int> crashesTotal = new();
        public readonly QVProperty<int> crashLandingsTotal = new();
        public readonly QVProperty<int> flightTimeSecondsTotal = new();
        public readonly QVProperty<int> goodLandingsTotal = new();
        public readonly QVProperty<int> hardLandingsTotal = new();
        public readonly QVProperty<EGrade> lastLandingGrade = new();
        public readonly QVProperty<int> lastScore = new();
        public readonly QVProperty<int> lastScoreFinal = new();
        public readonly QVProperty<int> lastScoreFull = new();
        public readonly QVProperty<int> numberOfFlightsTotal = new();
        public readonly QVProperty<int> perfectLandingsTotal = new();
        public readonly QVProperty<int> safeLandingsTotal = new();

        /// <summary>
        /// Hard and crash landings are left out: 3 safe, 2 good and 1 perfect landing give 6,
        /// however many hard ones there were.
        /// </summary>
        public int totalSuccessfulLandings => safeLandingsTotal + goodLandingsTotal + perfectLandingsTotal;

        /// <summary>
        /// Changes the history only; last and best scores and the counters have to be written
        /// separately.
        /// </summary>
        public void AddAverageFinal(int _score) => _averageScoreFinal.value = AddAverage(_averageScoreFinal, _score);

        public void AddAverageFull(int _score) => _averageScoreFull.value = AddAverage(_averageScoreFull, _score);

        public int GetAverageScoreFinal(out int _count) => GetAverage(_averageScoreFinal, out _count);

        public int GetAverageScoreFull(out int _count) => GetAverage(_averageScoreFull, out _count);

        /// <summary>
        /// Adding 90 to "80,70" gives "90,80,70". With 25 scores already held, Take drops the
        /// oldest.
        /// </summary>
        static string AddAverage(string _values, int _newValue) =>
            string.Join(',', Entries(_values).Prepend(_newValue.ToString()).Take(kAveragingIntegrationWindow));

        /// <summary>
        /// Sums as long because int scores could overflow together, while their mean fits an int
        /// again. Division truncates: 90, 80 and 75 give 81. Without scores it returns 0 with
        /// _count 0, which tells this apart from a true average of 0.
        /// </summary>
        static int GetAverage(string _values, out int _count)
        {
            long[] scores = [.. Entries(_values).Select(long.Parse)];
            _count = scores.Length;
            return _count == 0 ? 0 : (int)(scores.Sum() / _count);
        }

        /// <summary>
        /// Pieces that are not an int are skipped, so they are neither averaged nor carried into
        /// the next history.
        /// </summary>
        static IEnumerable<string> Entries(string history) => history.Split(',').Where(entry => int.TryParse(entry, out _));
    }
}
