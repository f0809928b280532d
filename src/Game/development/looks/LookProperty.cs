using Volleyball.Engine;

namespace Volleyball.Game.Development;

public sealed partial class PlayerCharacter
{
    /// <summary>One look slot: its ordered choices and the body-part nodes they may show.</summary>
    public sealed partial class LookProperty
    {
        public string name = "";
        public LookPropertyType type;
        public List<PropertyDefinition> properties = new();
        public List<Node?> body = new();

        /// <summary>Ends the names of the textures the choices put on, where such a texture exists (a team-mate's shirt number).</summary>
        public string textureVariant = "";

        public int Count => properties.Count;

        /// <summary>The choice at |index| modulo the count.</summary>
        public PropertyDefinition GetPropertyDefinition(int index)
        {
            var choice = properties[Wrap(index, Count)];
            choice.lookProperty = this;
            return choice;
        }

        public Node? GetBodyPart(int index) => index >= 0 && index < body.Count ? body[index] : null;

        /// <summary>Shows the choice at |index| modulo the count; a slot of several body parts hides them all first. An empty slot is left alone.</summary>
        public void ActivateProperty(int index)
        {
            if (Count == 0)
                return;
            var choice = GetPropertyDefinition(index);
            if (body.Count > 1)
                foreach (var part in body)
                    part?.SetActive(false);
            choice.Activate();
        }

        /// <summary>A copy of the slot whose nodes are mapped by <paramref name="map"/>.</summary>
        internal LookProperty CopyFor(Func<Node?, Node?> map)
        {
            var copy = new LookProperty { name = name, type = type, textureVariant = textureVariant, body = body.ConvertAll(n => map(n)) };
            foreach (var choice in properties)
                copy.properties.Add(new PropertyDefinition
                {
                    price = choice.price,
                    exclusive = choice.exclusive,
                    lookProperty = copy,
                    properties = choice.properties.ConvertAll(p => new PropertyDefinition.SingleProperty
                    {
                        bodyPart = p.bodyPart,
                        objectToShow = map(p.objectToShow),
                        material = p.material,
                        textureName = p.textureName,
                    }),
                });
            return copy;
        }

        /// <summary>|index| modulo <paramref name="count"/>, safe for the smallest int.</summary>
        internal static int Wrap(int index, int count) => (int)(Math.Abs((long)index) % count);
    }
}
