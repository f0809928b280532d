using System.Globalization;
using System.Text;
using Volleyball.Game.Core;
using Volleyball.Game.Economy;

namespace Volleyball.Game.Development;

public sealed partial class PlayerCharacter
{
    public sealed partial class LookProperty
    {
        /// <summary>One choice of a slot: its coin price, whether team-mates may be shifted onto it, and the parts it shows.</summary>
        public sealed partial class PropertyDefinition
        {
            public int price;
            /// <summary>Never given to a team-mate by index shifting.</summary>
            public bool exclusive;
            public List<SingleProperty> properties = new();
            public LookProperty? lookProperty;

            /// <summary>The inventory key of a bought choice.</summary>
            public string id
            {
                get
                {
                    var text = new StringBuilder("Style_").Append((lookProperty?.type ?? default).ToString());
                    foreach (var p in properties)
                        text.Append('_').Append(p.bodyPart.ToString(CultureInfo.InvariantCulture)).Append('_').Append(p.textureName);
                    return text.ToString();
                }
            }

            public bool isOwned => PlayerInventory.instance.owned.isOwned(id);

            public void Init(LookProperty look) => lookProperty = look;

            public void Activate()
            {
                foreach (var p in properties)
                    p.Activate(lookProperty!);
            }

            public void Deactivate()
            {
                foreach (var p in properties)
                    p.Deactivate(lookProperty!);
            }

            /// <summary>Records the choice as owned and takes its price; the look editor checks the coins first.</summary>
            public void Buy()
            {
                var owned = PlayerInventory.instance.owned;
                owned.addToOwned(id);
                owned.Save();
                PlayerSettings.instance?.BuyItem(price);
            }
        }
    }
}
