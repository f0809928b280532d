using System.Globalization;
using System.Text;
using Volleyball.Engine;
using Volleyball.Game.Core;
using Volleyball.Game.Economy;

namespace Volleyball.Game.Development;

public sealed partial class PlayerCharacter
{
    /// <summary>One look slot: its ordered choices and the body-part nodes they may show.</summary>
    public sealed class LookProperty
    {
        public string name = "";
        public LookPropertyType type;
        public List<PropertyDefinition> properties = new();
        public List<Node?> body = new();

        /// <summary>The character that wears this slot's choices.</summary>
        internal PlayerCharacter? character;

        public int Count => properties.Count;

        int Wrap(int index) => Math.Abs(index) % Count;

        /// <summary>The choice at |index| modulo the count.</summary>
        public PropertyDefinition GetPropertyDefinition(int index)
        {
            var def = properties[Wrap(index)];
            def.lookProperty = this;
            return def;
        }

        public Node? GetBodyPart(int index) => index >= 0 && index < body.Count ? body[index] : null;

        public void ActivateProperty(int index)
        {
            if (Count == 0)
                return;
            var def = GetPropertyDefinition(index);
            if (body.Count > 1)
                foreach (var b in body)
                    b?.SetActive(false);
            def.Activate();
        }

        /// <summary>One choice of a slot: its price in coins and the parts it shows.</summary>
        public sealed class PropertyDefinition
        {
            public int price;

            /// <summary>Never given to a team-mate by shifting the index.</summary>
            public bool exclusive;

            public List<SingleProperty> properties = new();
            public LookProperty? lookProperty;

            /// <summary>The inventory key of a bought choice.</summary>
            public string id
            {
                get
                {
                    var b = new StringBuilder("Style_").Append((lookProperty?.type ?? LookPropertyType.Skin).ToString());
                    foreach (var p in properties)
                        b.Append('_').Append(p.bodyPart.ToString(CultureInfo.InvariantCulture)).Append('_').Append(p.textureName);
                    return b.ToString();
                }
            }

            public bool isOwned => PlayerInventory.instance.isOwned(this);

            public void Init(LookProperty look) => lookProperty = look;

            public void Activate()
            {
                foreach (var p in properties)
                    p.Activate(lookProperty);
            }

            public void Deactivate()
            {
                foreach (var p in properties)
                    p.Deactivate(lookProperty);
            }

            /// <summary>Records the choice as owned and takes its price; the caller checks the coins first.</summary>
            public void Buy()
            {
                PlayerInventory.instance.buyItem(this);
                PlayerSettings.instance?.BuyItem(price);
            }

            /// <summary>One part of a choice: a node to show and the look part it puts on the athlete.</summary>
            public sealed class SingleProperty
            {
                public int bodyPart = -1;
                public Node? objectToShow;

                /// <summary>Which part of the athlete the choice sets, as "slot/value" (see <see cref="LookSlots"/>).</summary>
                public string textureName = "";

                public Node? GetObjectToShow(LookProperty? look) => look?.GetBodyPart(bodyPart) ?? objectToShow;

                public void Activate(LookProperty? look)
                {
                    GetObjectToShow(look)?.SetActive(true);
                    if (textureName.Length > 0)
                        look?.character?.Wear(textureName);
                }

                public void Deactivate(LookProperty? look)
                {
                    if (GetObjectToShow(look) is { activeSelf: true } n)
                        n.SetActive(false);
                }
            }
        }
    }
}
