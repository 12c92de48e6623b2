namespace Railvault.Framework;

public sealed partial class ScrollView
{
    /// <summary>The rows in use, and the spare ones by model type.</summary>
    private sealed class RecycleBin
    {
        /// <summary>Spares stay active, parked this far to the side, so that their behaviours aren't restarted at every scroll.</summary>
        private const float ParkingDistance = 10_000;

        private readonly Dictionary<int, Queue<Container>> _scrapViews = [];

        public List<Container> activeContainers { get; } = [];

        public void Scrap(int activeIndex)
        {
            AddScrapContainer(activeContainers[activeIndex]);
            activeContainers.RemoveAt(activeIndex);
        }

        public void AddScrapContainer(Container row)
        {
            row.model.At(ParkingDistance, 0);
            if (!_scrapViews.TryGetValue(row.modelType, out var spares))
                _scrapViews[row.modelType] = spares = [];
            spares.Enqueue(row);
        }

        /// <summary>The oldest spare of a model type, if any.</summary>
        public Container? GetScrapContainer(int modelType) =>
            _scrapViews.TryGetValue(modelType, out var spares) && spares.TryDequeue(out var row) ? row : null;

        public void Clear()
        {
            foreach (var row in _scrapViews.Values.SelectMany(spares => spares).Concat(activeContainers))
                row.model.Discard();
            activeContainers.Clear();
            _scrapViews.Clear();
        }
    }
}
