/*
 * Sorts the values and takes the one at the rank rounded down; an empty sequence throws.
 */
namespace Tavrin.Workshop.Bench;

static class Statistics
{
    extension(IEnumerable<double> values)
    {
        public double Median() => values.Percentile(50);

        public double Percentile(int percent)
        {
            double[] rising = [.. values.Order()];
            return rising[(int)((rising.Length - 1L) * percent / 100)];
        }
    }
}
