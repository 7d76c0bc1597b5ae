// There is one current stage per process, so these tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
