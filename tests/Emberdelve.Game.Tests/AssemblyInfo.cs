// One runtime is current at a time, so tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
