// The app's long-lived managers keep their single instance in class-wide fields, as the game
// expects; tests of real scenes therefore run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
