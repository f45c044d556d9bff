// Each game runs in its own logical flow (its world and the state it keeps), each window test on a virtual
// screen of its own: test classes run side by side. A class that changes what every game in the process
// shares joins a collection that runs alone.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass, DisableTestParallelization = false)]
