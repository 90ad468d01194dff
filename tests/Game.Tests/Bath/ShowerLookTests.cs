/*
 * Follows the pet's looks into the shower and out again: body texture, head towel and worn items.
 * The dresser and the pet are read before and after closing, so both must outlive the change.
 */
namespace PetHouse.Tests.Bath;

public class ShowerLookTests : BathTest
{
    [Fact]
    public void Under_the_shower_the_pet_wears_its_bath_look_and_is_dressed_again_after()
    {
        // A first start: the pet wears costume 1 and hat 1.
        EnterShower();
        var dresser = WardrobeUtils.instance!;
        Assert.Equal("Clothes/Skins/Caramel/BathRoom", dresser.bodyTexture!.texture!.name);
        Assert.True(Character.instance!.headTowel!.activeSelf);
        // No worn item may remain anywhere under the pet, the hat included.
        Assert.Empty(Character.instance.gameObject.GetComponentsInChildren<Equipmentizer>());

        Bath.OnButton_CloseShower();
        // Gives the closing time to finish before the clothes are checked.
        run.RunFor(1.5f);
        Assert.False(Bath.isInShower);
        Assert.False(Character.instance.headTowel.activeSelf);
        Assert.Equal("Clothes/Skins/Caramel/Naked", dresser.bodyTexture.texture!.name);
        Assert.Contains(Character.instance.gameObject.GetComponentsInChildren<Equipmentizer>(), e => e.gameObject.name == "Cap Head");
    }
}
