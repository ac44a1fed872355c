/*
 * Gathers the options of an advert load through chained builder calls, each returning the same
 * builder, until Build turns them into a record.
 */
namespace Cindral.Game.Platform;

/// <summary>What every load asks of the service: test devices, a keyword, child-directed treatment and extra parameters.</summary>
public sealed record AdRequest(
    IReadOnlyList<string> TestDevices,
    IReadOnlyList<string> Keywords,
    bool TagForChildDirectedTreatment,
    IReadOnlyDictionary<string, string> Extras)
{
    public sealed class Builder
    {
        private readonly List<string> _testDevices = [];
        private readonly List<string> _keywords = [];
        private readonly Dictionary<string, string> _extras = new(StringComparer.Ordinal);
        /// <summary>
        /// False unless set; the last call before Build wins.
        /// </summary>
        private bool _childDirected;

        public Builder AddTestDevice(string device)
        {
            _testDevices.Add(device);
            return this;
        }

        public Builder AddKeyword(string keyword)
        {
            _keywords.Add(keyword);
            return this;
        }

        public Builder TagForChildDirectedTreatment(bool childDirected)
        {
            _childDirected = childDirected;
            return this;
        }

        public Builder AddExtra(string key, string value)
        {
            // Assigns by key, so a repeated key keeps its last value, while repeated devices and
            // keywords are all kept.
            _extras[key] = value;
            return this;
        }

        /// <summary>
        /// Copies each collection, so the builder can be changed and built again without altering a
        /// request already made.
        /// </summary>
        public AdRequest Build() => new([.. _testDevices], [.. _keywords], _childDirected, new Dictionary<string, string>(_extras, StringComparer.Ordinal));
    }
}
