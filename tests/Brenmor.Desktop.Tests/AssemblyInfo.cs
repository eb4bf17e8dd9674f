// Game code keeps scene-wide statics (singletons, shared random, the current loop), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
