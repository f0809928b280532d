namespace ProtoModels;

/// <summary>An empty class of the record family.</summary>
public class MyClass
{
}
