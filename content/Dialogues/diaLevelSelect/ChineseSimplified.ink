INCLUDE CVFunctions.ink
VAR type = "Active"
VAR feedback = "Perfect"
VAR mistakeCount = 0
VAR veduzStays = false

// ---------------------------------------------------------------------------------------------------------------
// The first night: the intern reaches the ward.

=== OpeningCredsIntro
Zud: 干得好，实习生。农夫带着一颗平稳的心回家了。
Zud: 你熬过了第一个病人。光这一点，就比前两个实习生强。
{feedback:
- "VeryEarly": Zud: 对了，你按得有点<bold>早</bold>。心脏最讨厌被催。
- "SlightlyEarly": Zud: 偶尔早了一点点。多上几个夜班就好了。
- "SlightlyLate": Zud: 偶尔晚了一点点。多上几个夜班就好了。
- "VeryLate": Zud: 对了，你按得有点<bold>晚</bold>。心脏最讨厌等人。
- "Missed": Zud: 对了，你放过了几拍。心脏可不会等你。
- else: Zud_happy: 而且你的节奏很干净。干净得有点可疑。
}
Zud: 这里是普通病房。这里每个病人的心脏都有自己的节拍。
Zud: 左右走动巡视病床，按键打开病人的心脏监护仪。
Zud_happy: 第一床是那位武士。他正非常有礼貌地等着你。
-> END

=== Headache
~ setDialogueType("Passive")
Zud_surprised: 实习生！别再踱来踱去了！
Zud: 地板都要被你走出一道沟了，我刚让人拖过。
-> END

=== MashingLockedLevel
Zud_angry: 那位病人还没轮到你。
Zud: 按得再用力也不会快一点。我试过了。试过很多次。
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act one: the main ward.

=== Level_DojoTechno_New
Samurai: 医者。在下的心脏，随刀而动，刀出则心跳。
Samurai: 在下的刀很快。在下很担心。
Zud: 别担心。我们一起数。
-> END

=== Level_DojoTechno_Passed
Samurai_happy: 刀与心再度合一。在下向阁下鞠躬。
Zud: 他跟谁都鞠躬。不过收下吧，鞠得挺好。
{mistakeCount > 0:
    Samurai: 阁下漏了{mistakeCount}拍。真正的弟子会数清自己的过失。
    Zud: 他是好意。大概吧。
}
-> END

=== Level_RaroveduZizedez_New
Zud: 武士还没睡。他夜里练刀，说是“趁影子看不见的时候”。
Samurai: 在下斩了四根蜡烛，和一幅窗帘。
-> END

=== Level_RaroveduZizedez_Passed
Samurai_happy: 如今在下可以像入鞘之刀一样安睡了。
Zud: 窗帘的钱记在他账上。
-> END

=== Level_Intimate_New
Girl: 嗨！我是泽薇薇。这是登诺。他从攀爬架上掉下来了。
Boy: 我没掉。我只是……提前着陆了。
Zud: 她一说话，他的心就漏跳一拍。我们来看看为什么。
Zud: 我是说，我们假装不知道为什么。
-> END

=== Level_Intimate_Passed
Girl_happy: 他的心跳恢复正常了！你看，登诺，正常了！
Boy_surprised: ……刚才又漏了一拍。
Zud: 那个病没药治。下一床。
-> END

=== Level_IntimateH_New
Zud: 登诺在用病房的电话。跟泽薇薇打。都这个点了。
Boy: 不要，你先挂。
-> END

=== Level_IntimateH_Passed
Boy_happy: 她跟我说了两次晚安。
Zud: 两次晚安。在他这个年纪，基本等于结婚了。
-> END

=== Level_DojoVirezarod_New
Samurai: 医者。隔壁床是在下的师父。他已四十年未曾合眼。
SamuraiBoss: 睡觉是给没有定力的人准备的。
Zud: 睡觉是给所有人准备的。而且他的心脏同时在跑三种速度。
Zud: 对付这位要小心。他会还手。
-> END

=== Level_DojoVirezarod_Passed
SamuraiBoss: 嗯。徒弟的徒弟，手很稳。
SamuraiBoss_happy: 今晚老夫就闭上一只眼。只闭一只。
Zud: 这在他那儿就算“好”了。
Zud: 干得好，实习生。楼上SVT病房开了，那里的心跳都快。
-> END

=== Level_VirezarodHard_New
Zud: 维雷扎罗德又睁开两只眼了。正在走廊里做俯卧撑。
SamuraiBossAlt: 夜晚正是宗师修炼之时。来，实习生。再来。
-> END

=== Level_VirezarodHard_Passed
SamuraiBossAlt: ……够了。你赢了。老夫躺下便是。
SamuraiBossAlt_happy: 再过四十年叫醒老夫。
Zud: 他睡着了。真的睡着了。记下时间。
Zud: 实习生，这个病房你要看的病人，暂时就到这儿了。
Zud: 院子对面有栋新楼要开了。我们边走边说。
DOTHIS
~ doAct5Intro()
-> END

=== Level_LanternFeast_New
GirlCNY: 新年快乐！我们给整个病房都带了灯笼！
BoyTangzhuang: 其中十一个是我扛来的。
Zud: 太好了。请离氧气瓶远一点。
-> END

=== Level_LanternFeast_Passed
GirlCNY_happy: 这是在医院过得最棒的一个年！
BoyTangzhuang: 这也是我在医院过的唯一一个年。
Zud: 那它也是最糟的一个。两样都恭喜你。
-> END

=== Level_Halloween_New
SamuraiPirate: 医者。在下已成了海盗。
Zud: 那是戏服。
SamuraiPirate: 武士做事从不半途而废。在下也成了海盗。
-> END

=== Level_Halloween_Passed
SamuraiPirate_happy: 船保住了。不给糖就捣蛋。
Zud: 病房里不放糖。给你一根压舌板。
SamuraiPirate: 在下收下阁下的宝藏。
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act two: the SVT ward.

=== Level_Duza_New
HoodieBoy: 嘿，医生。问个事。咖啡喝几杯算太多？
Zud: 你喝了几杯？
HoodieBoy: 今天，还是今天早上？
-> END

=== Level_Duza_Passed
HoodieBoy_happy: 好，现在平静多了。我又能听见脑子里的歌了。
Zud: 哪首歌？
HoodieBoy: 我的。还没写完。一首都没写完。
-> END

=== Level_Offhand_New
Zud: 塔沃又把兜帽戴上了。这从来不是好兆头。
HoodieBoyAlternate: 演出砸了。来了三个人。其中一个是酒保。
-> END

=== Level_Offhand_Passed
HoodieBoyAlternate_happy: 不过酒保鼓掌了。一个人拍得挺响。
Zud: 这就对了。去睡吧。
-> END

=== Level_SVT_New
HoodieBoy: 医生，又飙起来了。快到我跟都跟不上。
Zud: 这是室上性的。心脏抄了近路。
Zud: 电流通路我可以给你详细讲讲。我有图。
HoodieBoy: 求你别讲。
-> END

=== Level_SVT_Passed
HoodieBoy_happy: 就是这个。就是这个速度。谢了，医生。
Zud_happy: 图我放你床边。万一你改主意了呢。
-> END

=== Level_Unreachable_New
Zud: 塔沃在打电话。已经等了两个小时了。
HoodieBoyBlue: 是唱片公司。他们超喜欢我的小样。大概吧。
-> END

=== Level_Unreachable_Passed
HoodieBoyBlue_happy: 接通了！他们问“你哪位？”，算是开了个头。
Zud: 谁的事业不是这么开始的。
-> END

=== Level_Brewin_New
BrewinBarista: 我不是病人。我是给四床送咖啡的。
Zud: 你的托盘在抖。
BrewinBarista: 那是十四个小时的班闹的。
Zud: 坐下。你现在是病人了。
-> END

=== Level_Brewin_Passed
BrewinBarista_happy: 好。好多了。手又有知觉了。
BrewinBarista: 谁也别告诉。尤其别告诉我们店长。
-> END

=== Level_Pomeranian_New
BrewinBarista: 咖啡馆上夜班。门外有条狗，叫声正好踩着我的心跳。
Zud: 这种诊断我没有对应的表格。
-> END

=== Level_Pomeranian_Passed
BrewinBarista_happy: 狗睡着了。店长也睡着了。这几年最好的一晚。
-> END

=== Level_TideLullaby_New
Zud: 塔沃和米蕾尔现在床挨着床。聊了一整晚。
HoodieBoy: 她喜欢的歌跟我一样。都是伤心的。
BrewinBarista: 他一紧张就哼歌。还不算难听。
-> END

=== Level_TideLullaby_Passed
BrewinBarista_happy: 他睡着了。话说到一半就睡着了。
BrewinBarista: 好像在说我。明天他会说完的。
-> END

=== Level_TideLullabyH_New
Zud: 又是塔沃和米蕾尔。在两张床之间传纸条。
Zud: 我在这儿都看得见。基本都在聊三明治。
-> END

=== Level_TideLullabyH_Passed
HoodieBoy_happy: 她画了个三明治，上面有颗心。
Zud: 钉到墙上去。这是整个病房最浪漫的东西。
-> END

=== Level_Murmurs_New
HoodieBoy: 医生，我给米蕾尔写了首歌。能在病房里弹吗？
Zud: 小声点。
HoodieBoy: 是首小声的歌。讲的是说不出口的话。
-> END

=== Level_Murmurs_Passed
BrewinBarista_happy: ……好吧，挺好听的。别让我说第二遍。
HoodieBoy_happy: 她说了一遍！破天荒！
-> END

=== Level_Boss2_New
Zud: 塔沃今晚有场真正的演出。大场面。他的心脏也察觉到了。
HoodieBoy: 万一我僵住呢？弹错歌呢？没人来呢？
BrewinBarista: 我会去。这就一个了。
-> END

=== Level_Boss2_Passed
HoodieBoy_happy: 我弹完了全场！没人扔东西！
BrewinBarista_happy: 有人扔了花。是我。
Zud: 普通病房来了新病人，实习生。地下室也有人在忙。
-> END

=== Level_Bitterness_New
Zud: 实习生。塔沃回来了。九床，病房最暗的那头。
Zud: 他不跟我说话。也不跟米蕾尔说话。
HoodieBoyAlternate: 没什么好说的。不就是颗心脏。要治就治，不治拉倒。
-> END

=== Level_Bitterness_Passed
HoodieBoyAlternate: ……对不起，医生。我冲错了人发火。
HoodieBoyAlternate: 米蕾尔送来一个画着心的三明治。我先吃了那颗心。
Zud: 好兆头。从医学上讲。
-> END

// ---------------------------------------------------------------------------------------------------------------
// The basement: guests and extras.

=== Level_BeansLeap_New
Zud: 有人在地下室的电脑上放了一荚豆子。
Zud: 它们有心跳。三个。我已经不问问题了。
-> END

=== Level_BeansLeap_Passed
Zud_happy: 三颗豆子都稳定了。我把它们归到“其他”里。
-> END

=== Level_DazeZodAvodu_New
Irsa: 我们在终点线拐错了弯，结果跑到了你们地下室。
Noll: 我是个灯泡。我也有心脏。别问为什么。
-> END

=== Level_DazeZodAvodu_Passed
Irsa_happy: 引擎又转起来了！我是说我的。车还是一堆零件。
Noll_happy: 车我来修。你修好了我。扯平了。
-> END

=== Level_Fizzwire_New
Dumo: 打扰了。我是一朵毒蘑菇，今天比平时亮了点。
Sefa: 他没事。我是女巫。我只是来拿灯油的。
-> END

=== Level_Fizzwire_Passed
Dumo_happy: 我恢复平常的亮度了。谢谢你。
Sefa: 可惜了。刚才拿来看书正好。
-> END

=== Level_Ironclef_New
Beat: 我们就是 IRONCLEF！
Ulmo: 我们穿着盔甲上台，现在脱不下来。里面心跳吵死了。
Zud: 我去拿个开罐器。
-> END

=== Level_Ironclef_Passed
Beat_happy: 心跳合拍了！盔甲还穿着！
Zud: 成功了一半。我认了。
-> END

=== Level_Prismhold_New
Yarrow: 请别介意这对鹿角。公主需要医生。
Pemma: 我的心跳像玻璃一样叮当响。我城堡里的一切都是这样。
-> END

=== Level_Prismhold_Passed
Pemma_happy: 它不再叮当响了，只是在跳。真奇妙，真美好。
Yarrow_happy: 我给你们病房种点什么吧。不咬人的那种。
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act three: back on the main ward.

=== Level_Garden_New
Farmer: 医生！我把鸟带来了。我心跳一乱，它们就唱歌。
Zud: 那现在乱了吗？
Farmer: 它们不是在唱吗？
-> END

=== Level_Garden_Passed
Farmer_happy: 听见没？安静了。鸟儿都睡了。
Zud: 趁护士长发现之前，请把它们带回家。
-> END

=== Level_Lounge_New
Zud: 农夫睡不着。他说没有奶牛，医院太安静了。
FarmerAlternate: 我试过数羊。可我家只有牛。
-> END

=== Level_Lounge_Passed
FarmerAlternate_happy: 数到第四百头牛，连公鸡打鸣都没吵醒我。
-> END

=== Level_Classy_New
MrHalvek: 晚上好，年轻医生。鄙人哈维克，结婚五十年，七十九。
MrHalvek: 我的心脏撇下我自己跳起舞来了。真是失礼。
-> END

=== Level_Classy_Passed
MrHalvek_happy: 妙极了。又踩上拍子了。我欠你一支舞。
Zud: 不用了。
MrHalvek: 我坚持。以后吧。等我的髋关节允许。
-> END

=== Level_ClassyH_New
Zud: 哈维克先生穿着最好的西装睡觉。他说绅士要时刻准备着。
MrHalvek: 至于准备什么，我也说不上来。
-> END

=== Level_ClassyH_Passed
MrHalvek_happy: 太好了。我穿着外套睡，领带留到早上再系。
-> END

=== Level_DizudezAzer_New
MrsHalvek: 在这儿呢。我是他太太。他常忘了提我，但从不忘记我。
MrHalvek: 我们的心是一起跳的。今天却不是。
Zud: 那我们就让它们重新合拍。
-> END

=== Level_DizudezAzer_Passed
MrsHalvek_happy: 听，亲爱的。又一起了。
MrHalvek_happy: 像第一支舞那样。那次你也踩了我的脚。
Zud: 实习生……今晚见过薇杜兹吗？她办公室的灯总亮着。
-> END

=== Level_DizudezAzerH_New
Zud: 哈维克夫妇在吵谁打呼噜。他们的心跳也在吵。
MrsHalvek: 他打呼噜是华尔兹的节拍。
-> END

=== Level_DizudezAzerH_Passed
MrsHalvek_happy: 他又打呼噜了。华尔兹节拍。我可想念这声音了。
-> END

=== Level_Razizu_New
Zud: 实习生，是薇杜兹。她趴在病历上睡着了，她的心脏……
Zud: 什么花样都在同时来。她已经连上三天班了。
Veduz: 我没事。我只是让眼睛歇一下。心脏也歇一下。一小会儿。
-> END

=== Level_Razizu_Passed
Veduz_sad: ……好吧。我听见了。我不是没事。
Zud: 你今晚回家。这是医嘱。
Veduz: 医生是我。
Zud: 那你更该明白。至少休息一下。
Veduz: 行。我去自动售货机买瓶喝的。小瓶的。
DOTHIS
~ moveVeduzToVendingMachine()
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act four: the train.

=== Level_Heldbeats_New
MrsHalvek: 我坐火车去看他，结果火车跑来“看”我的心脏了。
Zud: 车厢每过一根枕木就颠一下。你的心脏在数它们。
-> END

=== Level_Heldbeats_Passed
MrsHalvek_happy: 好多了。我坐到窗边，改数外面的牛。
-> END

=== Level_Rollerdisco_New
Zud: 哈维克太太发现了夜车上的迪斯科车厢。
MrsHalvek: 别告诉我先生。他会想来的。
-> END

=== Level_Rollerdisco_Passed
MrsHalvek_happy: 打完仗以后我就没这么跳过舞。哪场仗都算。
-> END

=== Level_Invisible_New
Girl: 登诺看不见我，心就不漏跳了。所以我躲起来了！
Boy: 你在哪儿？
Girl: 告诉你还躲什么！
-> END

=== Level_Invisible_Passed
Boy_happy: 我找到她了。心漏跳了一拍。没关系。我现在喜欢这样。
-> END

=== Level_InvisibleH_New
Zud: 泽薇薇和登诺在行驶的火车上玩捉迷藏。大半夜的。
Zud: 我要正式表示反对。
-> END

=== Level_InvisibleH_Passed
Girl_happy: 登诺赢了！他在行李架上找到了我。
Zud: 请不要躲到行李架上。
-> END

=== Level_Pianola_New
Miner: 医生。灯别关。我信不过屋里头。
Miner: 隔壁车厢有架钢琴自己会弹。我的心跟着它走。
-> END

=== Level_Pianola_Passed
Miner_happy: 心跳回到抡镐的节奏了。稳。好。
Miner: 灯还是开着。
-> END

=== Level_PianolaH_New
Zud: 钢琴在黑暗里自己弹。矿工用心跳跟它合奏。
Miner: 是它先挑的头。
-> END

=== Level_PianolaH_Passed
Miner_happy: 钢琴输了。别告诉它。
-> END

=== Level_Acquainted_New
Farmer: 医生！这人从星期四起就占着我的座位。
Miner: 座位底下黑。我喜欢。
Zud: 你们俩的心跳同步了。你们都太倔，不可能是巧合。
-> END

=== Level_Acquainted_Passed
Farmer_happy: 这人不错。他懂土。
Miner_happy: 土嘛，就是别人的天花板。
Zud: ……实习生。普通病房刚来电话。维雷扎罗德又醒了。
-> END

=== Level_Nightcap_New
Zud: 农夫和矿工在餐车里喝睡前酒。
Zud: 其实是热牛奶。他们为了牛已经吵了一个钟头。
-> END

=== Level_Nightcap_Passed
Farmer_happy: 我俩，一辈子的朋友。
Miner: 到下一站为止。
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act five: the athlete ward.

=== Act5_Blockade
BrewinBarista: 抱歉，不能进。这扇门我堵着，我不走。
BrewinBarista: 塔沃昨晚很难熬。他嘴上不说，可他需要有人陪。
BrewinBarista: 先去看看他。然后门就还给你。
-> END

=== Act5_Start
Zud: 欢迎来到运动员病房。一股跌打油和雄心壮志的味道。
Zud: 王牌投手，七号。他说他没事。他们都说自己没事。
-> END

=== Level_VedezAdova_New
Athlete: 医生！我是七号鲁斯科。三天后有场大比赛。不，两天。
Zud: 你的心脏在投变化球。
Athlete: 那是我的手臂。我的心更像直球。
-> END

=== Level_VedezAdova_Passed
Athlete_happy: 心跳进好球带了！我要去比赛了！
Zud: 鲁斯科，你的肩膀还……
Athlete: 热好身了！教练！我的包呢？
Zud_sighing: 跑了。实习生，跟上他。总得有人跟着。
DOTHIS
~ doAthleteWardTransition()
-> END

=== Level_Injury_New
Zud: 鲁斯科多投了一球。被人抬回来了。
AthletePhysio_sad: 就刺了一下。刺得挺大的一下。
-> END

=== Level_Injury_Passed
AthletePhysio: 好吧。好吧。也许我歇一歇。歇一局。
Zud: 歇六个星期。
AthletePhysio: 那就是特别长的一局。
-> END

=== Level_Zazovezizo_New
AthleteAlt: 今晚客场，医生。我的心一到客场就不行。
Zud: 你现在什么比赛都不该打。
AthleteAlt: 我就是看看！站在投手丘上看。
-> END

=== Level_Zazovezizo_Passed
AthleteAlt_happy: 赢了！我看得可卖力了。
Zud: 你的肩膀有不同意见。
-> END

=== Level_ZazovezizoH_New
Zud: 鲁斯科在走廊里拿一团袜子练投球。
AthleteAlt: 这袜子可快了。
-> END

=== Level_ZazovezizoH_Passed
AthleteAlt_happy: 袜子退役了。十胜零负。
-> END

=== Level_AthleteTherapy_New
Zud: 做理疗了。鲁斯科，这次冰袋别拿下来。
AthletePhysio: 好冰。
Zud: 它就是干这个的。
-> END

=== Level_AthleteTherapy_Passed
AthletePhysio_happy: 手臂抬起来了！抬到顶了！你看！
Zud: 别冲着护士挥。
-> END

=== Level_HalveksTango_New
MrHalvekTango: 年轻的医生。我答应过你一支舞。我的髋关节同意了。
MrsHalvekTango: 他在理疗室练的。吓坏了三个踢足球的。
-> END

=== Level_HalveksTango_Passed
MrHalvekTango_happy: 五十年了，领舞的还是她。
MrsHalvekTango_happy: 总得有人领。
-> END

=== Level_AthleteFinale_New
Athlete: 决赛了，医生。赛季最后一场。大家都来。
Zud: 你的手臂好了。你的心还没把握。
Athlete: 我的心从来没把握。所以才好玩。
-> END

=== Level_AthleteFinale_Passed
Athlete_happy: 三振出局！你看到了吗？全场都看到了！
Zud_happy: 全医院都听到了。对了，电梯修好了。上去吗？
-> END

=== Level_CorvelleWeightlifter_New
Bodybuilder: 医生。我不会放下哑铃。
Zud: 没人叫你放。
Bodybuilder: 很好。帮我护一下。
-> END

=== Level_CorvelleWeightlifter_Passed
Bodybuilder_happy: 新纪录。心脏帮我数的。
Zud: 现在可以放下了。
Bodybuilder: 不。
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act six: the records room.

=== Act6_Start
Zud: 电梯能用了！我来这儿上班以后头一回。
Zud: 它能上到档案室。那里没人去。里面有东西在嗡嗡响。
-> END

=== Act6_ZeveveDuet_Appears
Girl: 医生！上面！我从溜冰场带了个朋友来。
Ovela: 嗨。我滑进来的。有人说不许溜冰。我没听见。
Zud: 那是我说的。说了四遍。
-> END

=== BitternessRecordsRoomWarning
Zud: 实习生，上去之前听我说。塔沃还在楼下的SVT病房。
Zud: 他状态很差。他说想见你，他从来不这样。
-> END

=== Level_ZeveveDuet_New
Ovela: 我们心跳得好快。刚在溜冰鞋上合唱了一曲。
Girl: 登诺在看。他的心也跳得很快，不过他在那边。
-> END

=== Level_ZeveveDuet_Passed
Girl_happy: 学校汇演上我们还要再来一次！
Ovela_happy: 我给登诺也带双轮滑鞋。
Zud: 也请给他带个头盔。
-> END

=== Level_DoruvRave_New
Doruv: 我是这家医院的院长。我来做例行检查。
Zud: 院长，档案室里为什么有音乐？
Doruv: 例行音乐。
-> END

=== Level_DoruvRave_Passed
Doruv: 你的工作……还过得去。
Zud_happy: 这是他八年来说过最好听的话。
Doruv: 别习惯。
-> END

=== Level_DoruvPerformance_New
Doruv: 董事会让我发表演讲。当众。拿着麦克风。
Doruv: 我的心脏让我别去。
-> END

=== Level_DoruvPerformance_Passed
Doruv: 他们鼓掌了。我完全不知道自己说了什么。
Zud: 你说了十一遍“谢谢”。
Doruv: 那我一定非常感激。
-> END

=== Level_VeduzsReckoning_New
Zud: 实习生。薇杜兹回来了。她根本没回家。
Veduz: 我回了。站在门口。又回来了。
Veduz: 这座城市每颗心我都听得见，却听不见我自己的。
-> END

=== Level_VeduzsReckoning_Passed
Veduz: ……听到了。我自己的心跳。比我想的安静。
{veduzStays:
    Veduz_happy: 我留下。不过周末我要休息。两天都休。
    Zud_happy: 我写进排班表。用钢笔。
- else:
    Veduz: 我想我得离开一阵子。去很远的地方。
    Zud_sad: ……寄张明信片来。别寄病历。
}
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act seven, the void and the rooftop.

=== Level_Blurred_New
Zud: 档案室里有人。他在那里写了一整夜。
Jorn: 我有三本没写完的书。其中一本写的是这家医院。
Jorn: 我一本也写不完。我的心静不下来。
-> END

=== Level_Blurred_Passed
Jorn: 我写了一页。整整一页。写一个不回家的医生。
Zud: 我认识一个这样的人。
Jorn: 谁都认识一个。
-> END

=== Level_Montage_New
Zud: 实习生。电梯上有个我从没见过的按钮。写着“下”，然后是“更下”。
Zud: 门外是旧病房。早就关了的那个。下面有东西在跳。
-> END

=== Level_Montage_Passed
Veduz: 大家都在这儿。一个不少。你治好的每一颗心。
Zud_happy: 我们做到了。主要是你。我也出了一点点力。
-> END

=== Level_Montage2_New
Zud: 又是旧病房。塔沃的音乐还在这下面放着。
Zud: 它把今晚听过的所有曲子，一起放了出来。
-> END

=== Level_Montage2_Passed
Veduz_happy: 这是最后一个了。全医院的监护仪都跳在一个拍子上。
Zud: 走吧。院长要见我们。他在笑。我有点慌。
-> END

=== Level_AllTogether_New
Zud: 大家都在天台上。病人、员工、鸟，还有豆子。
Veduz: 整座城市就在下面。听。它在打着拍子。
-> END

=== Level_AllTogether_Passed
Veduz_happy: 这班上得好，实习生。
Zud_happy: 明天老时间？
-> END

=== Level_ArtExercise_New
Samurai: 此乃美术室。有人请在下用刀作画。
Zud: 是请你用画笔作画。
Samurai: 在下会试着理解画笔。
-> END

=== Level_ArtExercise_Passed
Samurai_happy: 此画画的是一颗心。同时也是画布上的一道刀痕。
Zud: 画得很好。我们挂个安全的地方。
-> END

=== Level_GlimmerrunOne_New
Kiv: 医生的快递！心脏监护仪一台，加急。请在这里签字。
Zud: 那是我们的监护仪。你刚从病房拿走的。
Kiv: 那就在这里签字寄回去。
-> END

=== Level_GlimmerrunOne_Passed
Kiv_happy: 送达，而且完好无损！不过我的心还在狂奔。
-> END

=== Level_GlimmerrunTwo_New
Kiv: 第二单。包裹在滴答响。跟我的心跳一个拍子。
Zud: 请把包裹放下。
-> END

=== Level_GlimmerrunTwo_Passed
Kiv_happy: 是个钟！挺好看的。送给病房。
-> END

=== Level_GlimmerrunThree_New
Kiv: 今晚最后一单。是个大件。就是我。我要把自己送到床上。
-> END

=== Level_GlimmerrunThree_Passed
Kiv_happy: 已送达。收工。晚安，医生！
-> END

// ---------------------------------------------------------------------------------------------------------------
// Things on the wards.

=== VeduzChair_Normal
Veduz: 别那样看我。我在休息。
Veduz: 我已经休息十分钟了。这是我休过最长的一次。
-> END

=== VeduzChair_Hard
Veduz: 夜班。我的老朋友。
Veduz_happy: 我只是坐着。坐着是允许的。我问过祖德了。
-> END

=== Janitor_Robot
Janitor: 哔。我是新清洁工。我是一只水桶。我有一个轮子。
Janitor: 旧清洁工在休假。他留了字条：“别信那只水桶。”
-> END

=== Janitor_Default
Janitor: 晚上好。小心地滑。地一直是湿的。我已经认了。
-> END

=== Janitor_DojoTechno
Janitor: 那个武士把我的拖把劈成了两半。劈得很整齐。他道歉道了十分钟。
-> END

=== Janitor_Intimate
Janitor: 那俩孩子在每个枕头底下都留了纸条。我全看了。真甜。
-> END

=== Janitor_DojoVirezarod
Janitor: 那位老师父让我教他拖地。他拖地用三种速度。
-> END

=== Janitor_Brewin
Janitor: 那个咖啡师给我留了杯咖啡。从来没人给我留咖啡。
-> END

=== Janitor_Boss2
Janitor: 我在水槽里捡到一片吉他拨片。归我了。
-> END

=== Janitor_Razizu
Janitor: 薇杜兹医生终于休息了。我等十一年，就为拖她办公室。
-> END

=== Janitor_AthleteFinale
Janitor: 天花板里卡着个棒球。我不管了。现在它是艺术品。
-> END

=== Janitor_Garden
Janitor: 每张床底下都是羽毛。我不问。我只管扫。
-> END

=== Janitor_Heldbeats
Janitor: 火车我也拖，知道吧。拖会动的地板，没人谢你。
-> END

=== Janitor_VedezAdova
Janitor: 那个投手让我接球。接住三个，第四个接住了我。
-> END

=== Janitor_ZeveveDuet
Janitor: 溜冰的印子一路上了楼梯。上楼梯。怎么上的？
-> END

=== Janitor_VeduzsReckoning
{veduzStays:
    Janitor: 薇杜兹医生跟我说了早上好。十一年了。头一回。
- else:
    Janitor: 她的办公室空了。我还是拖了一遍。不拖总觉得不对。
}
-> END

=== Janitor_Blurred
Janitor: 那个作家想听个故事。我跟他讲了拖把的事。他哭了。
-> END

=== Janitor_Montage
Janitor: 我以前也拖旧病房。就在下面。别下去。或者去吧。我又不是你上司。
-> END

// The old ward: three things left behind.
=== VoidItem1
Zud: <sticky>一把拖把。在这下面放了很久了。</sticky>
-> END

=== VoidItem1_Dialogue
Zud: 还是湿的。病房关了以后，还有人一直在拖地。
Zud: ……我知道是谁。
-> END

=== VoidItem2
Zud: <sticky>一盘旧的医院音乐磁带。上面写着“切勿播放”。</sticky>
-> END

=== VoidItem2_Dialogue
Zud: 塔沃肯定喜欢。他会马上放出来。
Zud: 我把它揣兜里了。不是为了放。只是想留着。
-> END

=== VoidItem3
Zud: <sticky>一台心脏监护仪。这家医院的第一台。</sticky>
-> END

=== VoidItem3_Dialogue
Zud: 它还开着。还在跳。可上面没接任何人。
Zud: 实习生……这下面有东西想被听见。我们听听看。
-> END

// What now and then comes by after the player arrives.

=== EasterEggMouse
Zud: 哦，那是胡须医生。他跟我们同一时间查房。
Zud: 别告诉清洁工。他以为那些面包屑是风吹来的。
-> END

=== EasterEggPigeon
Zud: 她每天晚上都在同一个地方敲玻璃，像在量脉搏。
Zud: 节奏还挺稳，比我们有些病人强。
-> END

=== EasterEggBalloon
Zud: 谁的康复气球飞走了。楼下有人好到可以放手了。
Zud: 我选择这么相信。今天这班太长了。
-> END

// ---------------------------------------------------------------------------------------------------------------
// Practice rounds: Zud warms the intern up before a patient's first session.

=== Level_Tutorial_1_New
Zud: 见剑客之前，先练一轮。只有你、我，和一个稳定的节拍。
Zud: 先听。觉得对了就按。
-> END

=== Level_Tutorial_1_Passed
Zud_happy: 第一次练习，还不错。
Zud: 现在试试真正的心脏吧。他在等你，非常有礼貌。
-> END

=== Level_Tutorial_2_New
Zud: 见孩子们之前快速练一下。登诺的心跳会漏拍，所以我们先练漏拍。
-> END

=== Level_Tutorial_2_Passed
Zud_happy: 你抓住了漏掉的那一拍。
Zud: 泽薇薇会乐坏的。登诺嘛，就没那么乐了。
-> END

=== Level_Tutorial_EighthDelay_New
Zud: 老宗师的心跳总比自己慢半拍。
Zud: 趁他没发现，先练练迟到的那一拍。
-> END

=== Level_Tutorial_EighthDelay_Passed
Zud_happy: 很好，你等到了。
Zud: 不过他还是会说你太早了。
-> END

=== Level_Tutorial_3_New
Zud: 哈维克先生的心脏现在在跳舞。
Zud: 先练一练，好跟得上它。
-> END

=== Level_Tutorial_3_Passed
Zud_happy: 脚步很轻快。
Zud: 哈维克先生会说这很得体。
-> END

=== Level_Tutorial_DizudezAzer_New
Zud: 两颗心，一个节奏。理论上是这样。
Zud: 去见哈维克夫妇之前，先练练同时听两颗心。
-> END

=== Level_Tutorial_DizudezAzer_Passed
Zud_happy: 两颗心你都稳住了。
Zud: 哈维克太太会很高兴。哈维克先生会假装不高兴。
-> END

=== Level_Tutorial_OneshotIntro_New
Zud: 在这里，心脏只给你一拍，还指望你接住。
Zud: 我们来练这个。
-> END

=== Level_Tutorial_OneshotIntro_Passed
Zud_happy: 一拍，一按。
Zud: 塔沃喝的咖啡比这多多了，不过总算开了个头。
-> END

=== Level_Tutorial_Oneshot_New
Zud: 塔沃的心脏爱抄近路。
Zud: 趁它还没狂奔，先练练短的。
-> END

=== Level_Tutorial_Oneshot_Passed
Zud_happy: 你眼都没眨。很好。
Zud: 他的心脏可会眨。
-> END

=== Level_Tutorial_Duza_New
Zud: 见那两位之前练一下。慢的节拍，长的等待。
Zud: 别睡着了。
-> END

=== Level_Tutorial_Duza_Passed
Zud_happy: 稳得像摇篮曲。
Zud: 快去吧，趁塔沃和米蕾尔还没找到下一首伤心歌。
-> END

=== Level_Tutorial_Boss2_New
Zud: 塔沃的大日子。演出前最后练一次，为了你们俩的神经。
-> END

=== Level_Tutorial_Boss2_Passed
Zud_happy: 你准备好了。
Zud: 塔沃有没有准备好，那是另一回事。
-> END
