// The engine has one current runtime per process; tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
