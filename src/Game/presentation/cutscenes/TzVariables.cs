using System.Numerics;
using Volleyball.Engine;

namespace Volleyball.Game.Presentation;

/// <summary>The named value holders of a cutscene; nothing in the game adds to it.</summary>
public sealed class TzVariableStore
{
    public Dictionary<string, TzVariable> variables = new();

    public bool ContainsVariable(string name) => variables.ContainsKey(name);
}

/// <summary>A value holder of a cutscene action.</summary>
public abstract class TzVariable
{
    /// <summary>Where a value holder finds its value: in itself, or in the cutscene's store under its name.</summary>
    public enum StoreType { Value = 0, Variable = 1 }

    /// <summary>Whether a holder gives its stored value or the current one taken when its action fired.</summary>
    public enum ValueType { Value = 0, Current = 1 }

    public StoreType type;
    public string name = "";
    public TzVariableStore? localStore;

    /// <summary>The holder a lookup resolves to: itself, or the store's entry of its name; a name the store lacks falls back to itself.</summary>
    public TzVariable Resolve() =>
        type == StoreType.Variable && localStore is not null && localStore.variables.TryGetValue(name, out var v) ? v : this;
}

/// <summary>A holder of a value of type T.</summary>
public abstract class TzVariableType<T> : TzVariable
{
    public T storedValue = default!;
}

/// <summary>A holder that can give the value current when its action fired instead of its stored one.</summary>
public abstract class TzVariableTypeCurrent<T> : TzVariableType<T>
{
    public ValueType valueType;
    public T current = default!;

    public T value => Resolve() is TzVariableTypeCurrent<T> v ? (v.valueType == ValueType.Current ? v.current : v.storedValue) : storedValue;
}

public sealed class TzVFloat : TzVariableTypeCurrent<float>;

/// <summary>A text holder.</summary>
public sealed class TzVString : TzVariableTypeCurrent<TzVString.StringWrapper>
{
    /// <summary>A text in a holder.</summary>
    public sealed class StringWrapper
    {
        public string stringValue = "";
    }
}

/// <summary>A position holder.</summary>
public sealed class TzVPosition : TzVariableType<TzVPosition.Position>
{
    /// <summary>A position given in world space, in the actor's parent space, by a node, or as the one current when its action fired.</summary>
    public sealed class Position
    {
        public enum Type { WorldValue = 0, LocalValue = 1, TransformValue = 2, Current = 3 }

        public Type positionType;
        public Vector3 position;
        public Node? transform;
        public Vector3 currentPosition;

        public Vector3 WorldPosition(Node actor) => positionType switch
        {
            Type.LocalValue => actor.parent is { } p ? p.TransformPoint(position) : position,
            Type.TransformValue => transform.Exists() ? transform.position : position,
            Type.Current => currentPosition,
            _ => position,
        };
    }

    public Position value => Resolve() is TzVPosition v ? v.storedValue : storedValue;
}

/// <summary>A rotation holder: local Euler angles, or those current when its action fired.</summary>
public sealed class TzVRotation : TzVariableType<TzVRotation.Rotation>
{
    public sealed class Rotation
    {
        public enum Type { LocalValue = 0, Current = 1 }

        public Type angleType;
        public Vector3 euler;
        public Vector3 currentLocalEuler;

        public Vector3 Value => angleType == Type.Current ? currentLocalEuler : euler;
    }

    public Rotation value => Resolve() is TzVRotation v ? v.storedValue : storedValue;
}

/// <summary>A scale holder: a local scale, or the one current when its action fired.</summary>
public sealed class TzVScale : TzVariableType<TzVScale.Scale>
{
    public sealed class Scale
    {
        public enum Type { LocalValue = 0, Current = 1 }

        public Type scaleType;
        public Vector3 scale = Vector3.One;
        public Vector3 currentLocalScale = Vector3.One;

        public Vector3 Value => scaleType == Type.Current ? currentLocalScale : scale;
    }

    public Scale value => Resolve() is TzVScale v ? v.storedValue : storedValue;
}

/// <summary>The state a set-up event puts an actor in.</summary>
public sealed class SetupState
{
    public TzVPosition position = new() { storedValue = new() { positionType = TzVPosition.Position.Type.Current } };
    public TzVRotation rotation = new() { storedValue = new() { angleType = TzVRotation.Rotation.Type.Current } };
    public TzVScale scale = new() { storedValue = new() { scaleType = TzVScale.Scale.Type.Current } };
    public TzVFloat alpha = new() { valueType = TzVariable.ValueType.Current, current = 1f };
}
