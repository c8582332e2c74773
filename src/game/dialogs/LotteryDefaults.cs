/*
 * Supplies the JSON that LotteryConfigReader parses when the host's answer is empty or unreadable,
 * and once more on a worker thread to warm up the JSON types. ReadDefault throws if this text does
 * not parse, and it returns the entries without the range clamping that a host's answer gets, so
 * the numbers here must already be sound.
 */
namespace Stairshot.Dialogs;

/// <summary>
/// The lottery configuration built into the game, used when the host has none: thirteen entries, the
/// first draw certain to give the gift card, later draws less likely and for smaller amounts. The text
/// spells the switch key "switch".
/// </summary>
public static class LotteryDefaults
{
    /// <summary>
    /// Keys must match the field names of LotteryDataItem and the types below it, and the last
    /// entry takes no trailing comma, which the JSON reader would reject. The ranges cover draws 1
    /// to 1000 without gap or overlap, so the order of entries does not affect which one matches.
    /// Draw 15, for example, falls in 12 to 21: probability 0.5 gives the card weight 500 and each
    /// coin cell 125.
    /// </summary>
    public const string Text =
        """{"success":true,"message":"ok","status":200,"datas":{"infos":{"filter_id":9373,"abtest_id":11783,"cfgs":[""" +
        """{"cfg_tb_id":0,"cfg_id":12223,"switch":"1","timestart":22,"timeend":1000,"probability":0.2,"rewardmin":0.05,"rewardmax":0.1},""" +
        """{"cfg_tb_id":0,"cfg_id":12222,"switch":"1","timestart":12,"timeend":21,"probability":0.5,"rewardmin":0.1,"rewardmax":0.2},""" +
        """{"cfg_tb_id":0,"cfg_id":12221,"switch":"1","timestart":11,"timeend":11,"probability":0.5,"rewardmin":0.4,"rewardmax":0.5},""" +
        """{"cfg_tb_id":0,"cfg_id":12220,"switch":"1","timestart":10,"timeend":10,"probability":0.6,"rewardmin":0.4,"rewardmax":0.5},""" +
        """{"cfg_tb_id":0,"cfg_id":12219,"switch":"1","timestart":9,"timeend":9,"probability":0.6,"rewardmin":0.5,"rewardmax":0.6},""" +
        """{"cfg_tb_id":0,"cfg_id":12218,"switch":"1","timestart":8,"timeend":8,"probability":0.6,"rewardmin":0.4,"rewardmax":0.5},""" +
        """{"cfg_tb_id":0,"cfg_id":12217,"switch":"1","timestart":7,"timeend":7,"probability":0.7,"rewardmin":0.6,"rewardmax":0.7},""" +
        """{"cfg_tb_id":0,"cfg_id":12216,"switch":"1","timestart":6,"timeend":6,"probability":0.7,"rewardmin":0.4,"rewardmax":0.5},""" +
        """{"cfg_tb_id":0,"cfg_id":12215,"switch":"1","timestart":5,"timeend":5,"probability":0.7,"rewardmin":0.7,"rewardmax":0.8},""" +
        """{"cfg_tb_id":0,"cfg_id":12214,"switch":"1","timestart":4,"timeend":4,"probability":0.8,"rewardmin":0.4,"rewardmax":0.5},""" +
        """{"cfg_tb_id":0,"cfg_id":12213,"switch":"1","timestart":3,"timeend":3,"probability":0.8,"rewardmin":0.8,"rewardmax":0.9},""" +
        """{"cfg_tb_id":0,"cfg_id":12212,"switch":"1","timestart":2,"timeend":2,"probability":0.8,"rewardmin":0.4,"rewardmax":0.5},""" +
        """{"cfg_tb_id":0,"cfg_id":12211,"switch":"1","timestart":1,"timeend":1,"probability":1,"rewardmin":1.9,"rewardmax":1.99}""" +
        """]}}}""";
}
