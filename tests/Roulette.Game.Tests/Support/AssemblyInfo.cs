// Every test builds its own world, and the managers live in that world's services, so test classes run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = false)]
