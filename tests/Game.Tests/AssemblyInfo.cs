// The game keeps its singletons and shared flags in static fields, so tests run one at a time in the assembly's one
// collection; a class with a collection of its own (the shipped sounds, rendered and measured) touches none of them
// and runs beside the others.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]
