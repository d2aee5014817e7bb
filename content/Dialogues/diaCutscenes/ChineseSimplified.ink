INCLUDE CVFunctions.ink
VAR type = "Passive"

// ---------------------------------------------------------------------------------------------------------------
// 登诺的心脏治好的那天夜里，在他的床边。

=== IntimatePassed_Goodnight
Girl_happy: 你看？正常了。机器都这么说。
CorvelleNurse: 探视时间已结束。探视时间已结束。
Girl: 我这就走！我给你留了个东西，在枕头底下。
Boy: 是什么？
Girl_happy: 晚安，登诺！
-> END

=== IntimatePassed_Pillow
Boy_surprised: 一颗纸做的心。上面写着：“快点好起来。但别太快。”
Boy_happy: ……又跳了一下。没关系。
-> END

=== IntimatePassed_NextBed
SamuraiBoss: 小子。你的心跳太吵了。
Boy_surprised: 对不起！我以为您睡着了。
SamuraiBoss_angry: 老夫已经四十年没睡过觉了。
SamuraiBoss: 今晚也不打算开始。
-> END

=== IntimatePassed_End
Boy: ……晚安，老爷爷。
SamuraiBoss: 哼。
-> END

// ---------------------------------------------------------------------------------------------------------------
// 看完塔沃的演出回来，夜里的医院花园。

=== Act3_Yard
Zud: 他把整场都演完了。我可能哭了。出于医学原因。
Veduz: 很好。又少一颗要操心的心脏。
Zud: 你每治好一颗心脏都这么说。你上次睡觉是什么时候？
Veduz: 星期四。某个星期四。
-> END

=== Act3_Birds
Zud_surprised: 那是……鹦鹉？两只鹦鹉？
Farmer: 对不起！对不起，医生们！我心脏一出毛病，它们就先飞出去了。
Zud: 实习生，看来下一位病人自己找上门了。
Veduz: 鸟归你管，表格归我。
-> END

=== Act3_Falter
Veduz_sad: ……嗯。
Veduz: 没什么。就像打了个嗝。你们先进去，我马上就来。
-> END

// ---------------------------------------------------------------------------------------------------------------
// 自动售货机前的薇杜兹，然后是回家的夜班火车。

=== Act4_Machine
Veduz: 它给了我两罐。这机器懂我。
Zud: 夜班火车十分钟后发车。你要坐上去。
Zud: 实习生也去。好确保你在自己那站下车，而不是又回到这儿。
Veduz_surprised: 你还给我派了个陪护？
Zud: 我给你派了个医生。今晚的病人是你。
Veduz: ……行吧。到终点站再叫醒我。
-> END

=== Act4_Train
MrsHalvek: 你朋友是医生吧？睡觉都像医生。坐着睡。
MrsHalvek: 我去看我老伴。五十年了，他还是一刻都坐不住。
MrsHalvek_happy: 我每趟车都给他织一条围巾。他已经有三十一条了。
-> END

=== Act4_Bumps
MrsHalvek_surprised: 哎哟！哎呀呀。
MrsHalvek: 车厢每颠一下，我的心也跟着颠一下。
MrsHalvek: 别叫醒她，她需要睡一觉。你懂点儿医术吗？
-> END

// ---------------------------------------------------------------------------------------------------------------
// 院长办公室，所有心脏重新合上节拍的那一夜。

=== Doruv_Office
Doruv: 进来。别坐。我长话短说。
Doruv: 董事会给我来信了。他们想用这个取代夜班人员。
CorvelleNurse: 晚上好。我是您的护士。探视时间已结束。
Zud: 院长，它从六月起每天晚上都对病人说这句话。用同一个声音。
Doruv: 我知道。
-> END

=== Doruv_Letter
Doruv: 我告诉董事会，今晚这家医院里每一颗心脏都合着节拍跳动。
Doruv: 他们问我是怎么做到的。我说：夜班人员。
Doruv_happy: 然后我这么做了。
Veduz_surprised: 您把它撕了。院长，您在笑。
Doruv: 例行公事的微笑。别习惯了。
-> END

=== Doruv_Stairs
Doruv: 大家都在楼顶。病人，员工。还有人带了鸟来。
Zud_happy: 那豆子们呢？
Doruv: ……豆子也在。去吧。上楼。
-> END

// ---------------------------------------------------------------------------------------------------------------
// 薇杜兹远行之后，楼顶的黎明。

=== Rooftop_Dawn
HoodieBoy: 睡不着的时候我就上来。也就是说，一直都在。
Zud: 太阳出来了。我还从没在下班这一头看过日出。
HoodieBoy: 有你的信。塞在员工休息室的门底下。
-> END

=== Rooftop_Postcard
Zud: 是薇杜兹寄来的。上面印着大海。
Zud: “祖德：这里的海特别吵，节拍乱得一塌糊涂。”
Zud: “我正在慢慢喜欢上它。别让实习生不吃饭。——V”
Zud_happy: ……她画了一颗心。有点歪。
-> END

=== Rooftop_Coffee
BrewinBarista_happy: 咖啡来啦！四杯。有一杯是实习生的。
HoodieBoy: 对了，这首是新曲子。昨晚写的。
BrewinBarista: 写给谁的？
HoodieBoy: 写给离开的人。也写给代替他们上楼来的人。
-> END

=== Rooftop_Below
Zud_surprised: 等等。你们感觉到了吗？在脚底下。
HoodieBoy: 那不是我的歌。
Zud: 有什么东西在跳动。在病房下面。很深很深的下面。
-> END

// ---------------------------------------------------------------------------------------------------------------
// 薇杜兹决定留下的那个早晨，楼顶的黎明。

=== RooftopVeduz_Sunrise
HoodieBoy: 睡不着的时候我就上来。也就是说，一直都在。
Veduz: 我从病房的窗户看过上百次日出。专门来看，这还是第一次。
Zud: 对了，今天是星期六。你说过周末要休息的。
-> END

=== RooftopVeduz_Staying
Veduz: 从下个星期六开始。
Zud: 上个星期六你也是这么说的。
Veduz_happy: 可我还在这儿。我们俩都在。这才是重点。
Veduz: 实习生，你也是。坐下吧。五分钟之内，没有哪颗心脏需要我们。
-> END

=== RooftopVeduz_Coffee
BrewinBarista_happy: 咖啡来啦！五杯。有一杯是实习生的。
HoodieBoy: 对了，这首是新曲子。昨晚写的。
BrewinBarista: 写给谁的？
HoodieBoy: 写给留下来的人。尤其是累坏了的那些。
-> END

=== RooftopVeduz_Below
Veduz_surprised: 等等。你们感觉到了吗？在脚底下。
HoodieBoy: 那不是我的歌。
Veduz: 有什么东西在跳动。在病房下面。很深很深的下面。
-> END

// ---------------------------------------------------------------------------------------------------------------
// The afternoon Veduz left for the sea.

=== Airport_Packing
Veduz: 一个行李箱。在这间办公室待了二十年，全部家当装得进一个箱子。
Veduz: 听诊器留下。大海用不着听诊。
-> END

=== Airport_Door
Zud: 出租车在楼下。我让它等着，不过计价器在跳。
Veduz: 照顾好实习生。还有夜班。也照顾一下你自己，难得一次。
Zud: 寄张明信片来。要有海的那种。
-> END

=== Airport_Gone
Zud: ……好安静。她的门以前从来没关过。
Zud: 好了，去查房。有人走了，心跳也不会停。
-> END

=== Airport_Evening
Zud: 她的飞机这会儿该在海上了。
Zud: 那就上夜班吧。和往常一样。差不多。
-> END

=== DoruvPerformance_Backstage
Doruv: 十一张卡片。我写了十一张卡片。
Zud: 院长，董事会只给了三分钟。
-> END

=== DoruvPerformance_Cards
Doruv: 那我就念快一点。
CorvelleNurse: 您的卡片掉在地上了。十一张全掉了。
Doruv: ……那就按它们现在的顺序念。
-> END

=== DoruvPerformance_Curtain
Zud: 他们在叫您了，院长。
Doruv: 那就走吧。替我守住节拍。
-> END
