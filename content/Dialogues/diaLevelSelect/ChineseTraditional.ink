INCLUDE CVFunctions.ink
VAR type = "Active"
VAR feedback = "Perfect"
VAR mistakeCount = 0
VAR veduzStays = false

// ---------------------------------------------------------------------------------------------------------------
// The first night: the intern reaches the ward.

=== OpeningCredsIntro
Zud: 做得好，實習生。農夫帶著一顆平穩的心回家了。
Zud: 你撐過了第一個病人。光這一點，就比前兩個實習生強。
{feedback:
- "VeryEarly": Zud: 對了，你按得有點<bold>早</bold>。心臟最討厭被催。
- "SlightlyEarly": Zud: 偶爾早了一點點。多值幾次夜班就好了。
- "SlightlyLate": Zud: 偶爾晚了一點點。多值幾次夜班就好了。
- "VeryLate": Zud: 對了，你按得有點<bold>晚</bold>。心臟最討厭等人。
- "Missed": Zud: 對了，你放掉了幾拍。心臟可不會等你。
- else: Zud_happy: 而且你的節奏很乾淨。乾淨得有點可疑。
}
Zud: 這裡是一般病房。這裡每個病人的心臟都有自己的節拍。
Zud: 左右走動巡視病床，按下按鍵打開病人的心臟監視器。
Zud_happy: 第一床是那位武士。他正非常有禮貌地等著你。
-> END

=== Headache
~ setDialogueType("Passive")
Zud_surprised: 實習生！別再走來走去了！
Zud: 地板都快被你走出一道溝了，我才剛請人拖過。
-> END

=== MashingLockedLevel
Zud_angry: 那位病人還沒輪到你。
Zud: 按得再用力也不會比較快。我試過了。試過很多次。
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act one: the main ward.

=== Level_DojoTechno_New
Samurai: 醫者。在下的心臟，隨刀而動，刀出則心跳。
Samurai: 在下的刀很快。在下很擔心。
Zud: 別擔心。我們一起數。
-> END

=== Level_DojoTechno_Passed
Samurai_happy: 刀與心再度合一。在下向閣下鞠躬。
Zud: 他跟誰都鞠躬。不過收下吧，鞠得挺好的。
{mistakeCount > 0:
    Samurai: 閣下漏了{mistakeCount}拍。真正的弟子會數清自己的過失。
    Zud: 他是好意。大概吧。
}
-> END

=== Level_RaroveduZizedez_New
Zud: 武士還沒睡。他晚上練刀，說是「趁影子看不見的時候」。
Samurai: 在下斬了四根蠟燭，和一幅窗簾。
-> END

=== Level_RaroveduZizedez_Passed
Samurai_happy: 如今在下可以像入鞘之刀一樣安睡了。
Zud: 窗簾的錢記在他帳上。
-> END

=== Level_Intimate_New
Girl: 嗨！我是澤薇薇。這是登諾。他從攀爬架上掉下來了。
Boy: 我沒有掉。我只是……提早著陸。
Zud: 她一說話，他的心就漏跳一拍。我們來看看為什麼。
Zud: 我是說，我們假裝不知道為什麼。
-> END

=== Level_Intimate_Passed
Girl_happy: 他的心跳恢復正常了！你看，登諾，正常了！
Boy_surprised: ……剛才又漏了一拍。
Zud: 那個病沒藥醫。下一床。
-> END

=== Level_IntimateH_New
Zud: 登諾在用病房的電話。打給澤薇薇。都這個時間了。
Boy: 不要，你先掛。
-> END

=== Level_IntimateH_Passed
Boy_happy: 她跟我說了兩次晚安。
Zud: 兩次晚安。在他這個年紀，差不多等於結婚了。
-> END

=== Level_DojoVirezarod_New
Samurai: 醫者。隔壁床是在下的師父。他已四十年未曾闔眼。
SamuraiBoss: 睡覺是給沒有定力的人準備的。
Zud: 睡覺是給所有人準備的。而且他的心臟同時在跑三種速度。
Zud: 對付這位要小心。他會還手。
-> END

=== Level_DojoVirezarod_Passed
SamuraiBoss: 嗯。徒弟的徒弟，手很穩。
SamuraiBoss_happy: 今晚老夫就閉上一隻眼。只閉一隻。
Zud: 這在他那裡就算「好」了。
Zud: 做得好，實習生。樓上SVT病房開了，那裡的心跳都快。
-> END

=== Level_VirezarodHard_New
Zud: 維雷札羅德又睜開兩隻眼了。正在走廊上做伏地挺身。
SamuraiBossAlt: 夜晚正是宗師修練之時。來，實習生。再來。
-> END

=== Level_VirezarodHard_Passed
SamuraiBossAlt: ……夠了。你贏了。老夫躺下便是。
SamuraiBossAlt_happy: 再過四十年叫醒老夫。
Zud: 他睡著了。真的睡著了。記下時間。
Zud: 實習生，這個病房你要看的病人，暫時就到這裡了。
Zud: 院子對面有棟新大樓要啟用了。我們邊走邊說。
DOTHIS
~ doAct5Intro()
-> END

=== Level_LanternFeast_New
GirlCNY: 新年快樂！我們幫整個病房都帶了燈籠！
BoyTangzhuang: 其中十一個是我扛來的。
Zud: 太好了。請離氧氣瓶遠一點。
-> END

=== Level_LanternFeast_Passed
GirlCNY_happy: 這是在醫院過得最棒的一個年！
BoyTangzhuang: 這也是我在醫院過的唯一一個年。
Zud: 那它也是最糟的一個。兩樣都恭喜你。
-> END

=== Level_Halloween_New
SamuraiPirate: 醫者。在下已成了海盜。
Zud: 那是變裝。
SamuraiPirate: 武士做事從不半途而廢。在下也成了海盜。
-> END

=== Level_Halloween_Passed
SamuraiPirate_happy: 船保住了。不給糖就搗蛋。
Zud: 病房裡不放糖果。給你一根壓舌板。
SamuraiPirate: 在下收下閣下的寶藏。
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act two: the SVT ward.

=== Level_Duza_New
HoodieBoy: 嘿，醫生。問一下。咖啡喝幾杯算太多？
Zud: 你喝了幾杯？
HoodieBoy: 今天，還是今天早上？
-> END

=== Level_Duza_Passed
HoodieBoy_happy: 好，現在平靜多了。我又聽得見腦子裡的歌了。
Zud: 哪首歌？
HoodieBoy: 我的。還沒寫完。一首都沒寫完。
-> END

=== Level_Offhand_New
Zud: 塔沃又把帽兜戴上了。這從來不是好預兆。
HoodieBoyAlternate: 演出搞砸了。來了三個人。其中一個是酒保。
-> END

=== Level_Offhand_Passed
HoodieBoyAlternate_happy: 不過酒保有拍手。一個人拍得滿大聲的。
Zud: 這就對了。去睡吧。
-> END

=== Level_SVT_New
HoodieBoy: 醫生，又飆起來了。快到我根本跟不上。
Zud: 這是上心室性的。心臟抄了捷徑。
Zud: 電流路徑我可以跟你詳細講解。我有圖。
HoodieBoy: 拜託不要。
-> END

=== Level_SVT_Passed
HoodieBoy_happy: 就是這個。就是這個速度。謝啦，醫生。
Zud_happy: 圖我放你床邊。萬一你改變主意呢。
-> END

=== Level_Unreachable_New
Zud: 塔沃在講電話。已經等了兩個小時了。
HoodieBoyBlue: 是唱片公司。他們超愛我的demo。應該吧。
-> END

=== Level_Unreachable_Passed
HoodieBoyBlue_happy: 接通了！他們問「你哪位？」，算是有個開始。
Zud: 誰的事業不是這樣開始的。
-> END

=== Level_Brewin_New
BrewinBarista: 我不是病人。我是來幫四床送咖啡的。
Zud: 你的托盤在抖。
BrewinBarista: 那是上了十四個小時的班。
Zud: 坐下。你現在是病人了。
-> END

=== Level_Brewin_Passed
BrewinBarista_happy: 好。好多了。手又有感覺了。
BrewinBarista: 誰都別說。尤其別跟我們店長說。
-> END

=== Level_Pomeranian_New
BrewinBarista: 咖啡店值夜班。門外有隻狗，叫聲剛好踩著我的心跳。
Zud: 這種診斷我沒有對應的表格。
-> END

=== Level_Pomeranian_Passed
BrewinBarista_happy: 狗睡著了。店長也睡著了。這幾年最棒的一晚。
-> END

=== Level_TideLullaby_New
Zud: 塔沃和米蕾爾現在床挨著床。聊了一整晚。
HoodieBoy: 她喜歡的歌跟我一樣。都是悲傷的。
BrewinBarista: 他一緊張就哼歌。還不算難聽。
-> END

=== Level_TideLullaby_Passed
BrewinBarista_happy: 他睡著了。話講到一半就睡著了。
BrewinBarista: 好像在講我。明天他會講完的。
-> END

=== Level_TideLullabyH_New
Zud: 又是塔沃和米蕾爾。在兩張床之間傳紙條。
Zud: 我在這裡都看得到。大部分都在聊三明治。
-> END

=== Level_TideLullabyH_Passed
HoodieBoy_happy: 她畫了一個三明治，上面有顆愛心。
Zud: 釘到牆上去。這是整個病房最浪漫的東西。
-> END

=== Level_Murmurs_New
HoodieBoy: 醫生，我幫米蕾爾寫了首歌。可以在病房裡彈嗎？
Zud: 小聲點。
HoodieBoy: 是首小聲的歌。講的是說不出口的話。
-> END

=== Level_Murmurs_Passed
BrewinBarista_happy: ……好啦，滿好聽的。別讓我說第二遍。
HoodieBoy_happy: 她說了一遍！史上頭一遭！
-> END

=== Level_Boss2_New
Zud: 塔沃今晚有場真正的演出。大場面。他的心臟也察覺到了。
HoodieBoy: 萬一我僵住呢？彈錯歌呢？沒人來呢？
BrewinBarista: 我會去。這樣就一個了。
-> END

=== Level_Boss2_Passed
HoodieBoy_happy: 我彈完整場了！沒有人丟東西！
BrewinBarista_happy: 有人丟了花。是我。
Zud: 一般病房來了新病人，實習生。地下室也有人在忙。
-> END

=== Level_Bitterness_New
Zud: 實習生。塔沃回來了。九床，病房最暗的那一頭。
Zud: 他不跟我說話。也不跟米蕾爾說話。
HoodieBoyAlternate: 沒什麼好說的。不就是顆心臟。要治就治，不治拉倒。
-> END

=== Level_Bitterness_Passed
HoodieBoyAlternate: ……對不起，醫生。我對錯的人發脾氣了。
HoodieBoyAlternate: 米蕾爾送來一個畫著愛心的三明治。我先吃了那顆心。
Zud: 好預兆。從醫學上來說。
-> END

// ---------------------------------------------------------------------------------------------------------------
// The basement: guests and extras.

=== Level_BeansLeap_New
Zud: 有人在地下室的電腦上放了一莢豆子。
Zud: 它們有心跳。三個。我已經不問問題了。
-> END

=== Level_BeansLeap_Passed
Zud_happy: 三顆豆子都穩定了。我把它們歸到「其他」。
-> END

=== Level_DazeZodAvodu_New
Irsa: 我們在終點線轉錯了彎，結果跑到你們地下室來了。
Noll: 我是個燈泡。我也有心臟。別問為什麼。
-> END

=== Level_DazeZodAvodu_Passed
Irsa_happy: 引擎又轉起來了！我是說我的。車還是一堆零件。
Noll_happy: 車我來修。你修好了我。扯平了。
-> END

=== Level_Fizzwire_New
Dumo: 打擾了。我是一朵毒菇，今天比平常亮了一點。
Sefa: 他沒事。我是女巫。我只是來拿燈油的。
-> END

=== Level_Fizzwire_Passed
Dumo_happy: 我恢復平常的亮度了。謝謝你。
Sefa: 可惜了。剛才拿來看書剛好。
-> END

=== Level_Ironclef_New
Beat: 我們就是 IRONCLEF！
Ulmo: 我們穿著盔甲上台，現在脫不下來。裡面心跳吵死了。
Zud: 我去拿開罐器。
-> END

=== Level_Ironclef_Passed
Beat_happy: 心跳合拍了！盔甲還穿著！
Zud: 成功了一半。我接受。
-> END

=== Level_Prismhold_New
Yarrow: 請別介意這對鹿角。公主需要醫生。
Pemma: 我的心跳像玻璃一樣叮噹響。我城堡裡的一切都是這樣。
-> END

=== Level_Prismhold_Passed
Pemma_happy: 它不再叮噹響了，只是在跳。真奇妙，真美好。
Yarrow_happy: 我幫你們病房種點什麼吧。不咬人的那種。
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act three: back on the main ward.

=== Level_Garden_New
Farmer: 醫生！我把鳥帶來了。我心跳一亂，牠們就唱歌。
Zud: 那現在亂了嗎？
Farmer: 牠們不是在唱嗎？
-> END

=== Level_Garden_Passed
Farmer_happy: 聽到沒？安靜了。鳥兒都睡了。
Zud: 趁護理長發現之前，請把牠們帶回家。
-> END

=== Level_Lounge_New
Zud: 農夫睡不著。他說沒有乳牛，醫院太安靜了。
FarmerAlternate: 我試過數羊。可是我家只有牛。
-> END

=== Level_Lounge_Passed
FarmerAlternate_happy: 數到第四百頭牛，連公雞啼都沒吵醒我。
-> END

=== Level_Classy_New
MrHalvek: 晚安，年輕醫生。敝姓哈維克，結婚五十年，七十九歲。
MrHalvek: 我的心臟丟下我自己跳起舞來了。真是失禮。
-> END

=== Level_Classy_Passed
MrHalvek_happy: 妙極了。又踩上拍子了。我欠你一支舞。
Zud: 不用了。
MrHalvek: 我堅持。之後吧。等我的髖關節允許。
-> END

=== Level_ClassyH_New
Zud: 哈維克先生穿著最好的西裝睡覺。他說紳士要隨時準備好。
MrHalvek: 至於準備什麼，我也說不上來。
-> END

=== Level_ClassyH_Passed
MrHalvek_happy: 太好了。我穿著外套睡，領帶留到早上再打。
-> END

=== Level_DizudezAzer_New
MrsHalvek: 在這裡呢。我是他太太。他常忘了提我，但從不忘記我。
MrHalvek: 我們的心是一起跳的。今天卻不是。
Zud: 那我們就讓它們重新合拍。
-> END

=== Level_DizudezAzer_Passed
MrsHalvek_happy: 聽，親愛的。又一起了。
MrHalvek_happy: 像第一支舞那樣。那次你也踩了我的腳。
Zud: 實習生……你今晚有看到薇杜茲嗎？她辦公室的燈亮著。一直亮著。
-> END

=== Level_DizudezAzerH_New
Zud: 哈維克夫婦在吵誰會打呼。他們的心跳也在吵。
MrsHalvek: 他打呼是華爾滋的節拍。
-> END

=== Level_DizudezAzerH_Passed
MrsHalvek_happy: 他又打呼了。華爾滋節拍。我好想念這個聲音。
-> END

=== Level_Razizu_New
Zud: 實習生，是薇杜茲。她趴在病歷上睡著了，她的心臟……
Zud: 什麼花樣都同時來。她已經連續值班三天了。
Veduz: 我沒事。只是讓眼睛休息。心臟也休息。一下下。
-> END

=== Level_Razizu_Passed
Veduz_sad: ……好吧。我聽到了。我不是沒事。
Zud: 你今晚回家。這是醫囑。
Veduz: 醫生是我。
Zud: 那你更該明白。至少休息一下。
Veduz: 好啦。我去自動販賣機買瓶喝的。小瓶的。
DOTHIS
~ moveVeduzToVendingMachine()
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act four: the train.

=== Level_Heldbeats_New
MrsHalvek: 我搭火車去看他，結果火車跑來「看」我的心臟了。
Zud: 車廂每過一根枕木就晃一下。你的心臟在數它們。
-> END

=== Level_Heldbeats_Passed
MrsHalvek_happy: 好多了。我坐到窗邊，改數外面的牛。
-> END

=== Level_Rollerdisco_New
Zud: 哈維克太太發現了夜車上的迪斯可車廂。
MrsHalvek: 別跟我先生說。他會想來。
-> END

=== Level_Rollerdisco_Passed
MrsHalvek_happy: 打完仗以後我就沒這樣跳過舞。哪一場仗都算。
-> END

=== Level_Invisible_New
Girl: 登諾看不到我，心就不漏跳了。所以我躲起來了！
Boy: 你在哪裡？
Girl: 跟你說了還躲什麼！
-> END

=== Level_Invisible_Passed
Boy_happy: 我找到她了。心漏跳了一拍。沒關係。我現在喜歡這樣。
-> END

=== Level_InvisibleH_New
Zud: 澤薇薇和登諾在行駛的火車上玩捉迷藏。三更半夜的。
Zud: 我要正式表示反對。
-> END

=== Level_InvisibleH_Passed
Girl_happy: 登諾贏了！他在行李架上找到我。
Zud: 請不要躲到行李架上。
-> END

=== Level_Pianola_New
Miner: 醫生。燈別關。我信不過室內。
Miner: 隔壁車廂有台鋼琴會自己彈。我的心跟著它走。
-> END

=== Level_Pianola_Passed
Miner_happy: 心跳回到揮鎬的節奏了。穩。好。
Miner: 燈還是開著。
-> END

=== Level_PianolaH_New
Zud: 鋼琴在黑暗中自己彈。礦工用心跳跟它合奏。
Miner: 是它先起頭的。
-> END

=== Level_PianolaH_Passed
Miner_happy: 鋼琴輸了。別跟它說。
-> END

=== Level_Acquainted_New
Farmer: 醫生！這個人從星期四就霸占我的座位。
Miner: 座位底下很暗。我喜歡。
Zud: 你們倆的心跳同步了。你們都太固執，不可能是巧合。
-> END

=== Level_Acquainted_Passed
Farmer_happy: 這人不錯。他懂土。
Miner_happy: 土嘛，就是別人的天花板。
Zud: ……實習生。一般病房剛打電話來。維雷札羅德又醒了。
-> END

=== Level_Nightcap_New
Zud: 農夫和礦工在餐車裡喝睡前酒。
Zud: 其實是熱牛奶。他們為了牛已經吵了一個鐘頭。
-> END

=== Level_Nightcap_Passed
Farmer_happy: 我們倆，一輩子的朋友。
Miner: 到下一站為止。
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act five: the athlete ward.

=== Act5_Blockade
BrewinBarista: 抱歉，禁止進入。這扇門我擋著，我不走。
BrewinBarista: 塔沃昨晚很難熬。他嘴上不說，可是他需要有人陪。
BrewinBarista: 先去看看他。然後門就還你。
-> END

=== Act5_Start
Zud: 歡迎來到運動員病房。一股痠痛藥膏和雄心壯志的味道。
Zud: 王牌投手，七號。他說他沒事。他們都說自己沒事。
-> END

=== Level_VedezAdova_New
Athlete: 醫生！我是七號魯斯科。三天後有場大比賽。不，兩天。
Zud: 你的心臟在投變化球。
Athlete: 那是我的手臂。我的心比較像直球。
-> END

=== Level_VedezAdova_Passed
Athlete_happy: 心跳進好球帶了！我要去比賽了！
Zud: 魯斯科，你的肩膀還……
Athlete: 熱身好了！教練！我的包包呢？
Zud_sighing: 跑了。實習生，跟上他。總得有人跟著。
DOTHIS
~ doAthleteWardTransition()
-> END

=== Level_Injury_New
Zud: 魯斯科多投了一球。被人抬回來了。
AthletePhysio_sad: 只是刺了一下。刺得滿大的一下。
-> END

=== Level_Injury_Passed
AthletePhysio: 好啦。好啦。也許我休息一下。休一局。
Zud: 休六個星期。
AthletePhysio: 那就是超長的一局。
-> END

=== Level_Zazovezizo_New
AthleteAlt: 今晚客場，醫生。我的心一到客場就不行。
Zud: 你現在什麼比賽都不該打。
AthleteAlt: 我只是看看！站在投手丘上看。
-> END

=== Level_Zazovezizo_Passed
AthleteAlt_happy: 贏了！我看得超用力。
Zud: 你的肩膀有不同意見。
-> END

=== Level_ZazovezizoH_New
Zud: 魯斯科在走廊上拿一團襪子練投球。
AthleteAlt: 這襪子可快了。
-> END

=== Level_ZazovezizoH_Passed
AthleteAlt_happy: 襪子退休了。十勝零敗。
-> END

=== Level_AthleteTherapy_New
Zud: 做復健了。魯斯科，這次冰袋別拿下來。
AthletePhysio: 好冰。
Zud: 它就是做這個用的。
-> END

=== Level_AthleteTherapy_Passed
AthletePhysio_happy: 手臂舉起來了！舉到最高了！你看！
Zud: 別對著護理師揮。
-> END

=== Level_HalveksTango_New
MrHalvekTango: 年輕的醫生。我答應過你一支舞。我的髖關節同意了。
MrsHalvekTango: 他在復健室練的。嚇壞了三個踢足球的。
-> END

=== Level_HalveksTango_Passed
MrHalvekTango_happy: 五十年了，帶舞的還是她。
MrsHalvekTango_happy: 總得有人帶。
-> END

=== Level_AthleteFinale_New
Athlete: 決賽了，醫生。球季最後一場。大家都會來。
Zud: 你的手臂好了。你的心還沒把握。
Athlete: 我的心從來沒把握。所以才好玩。
-> END

=== Level_AthleteFinale_Passed
Athlete_happy: 三振出局！你有看到嗎？全場都看到了！
Zud_happy: 全醫院都聽到了。對了，電梯修好了。要上去嗎？
-> END

=== Level_CorvelleWeightlifter_New
Bodybuilder: 醫生。我不會放下啞鈴。
Zud: 沒人叫你放。
Bodybuilder: 很好。幫我顧一下。
-> END

=== Level_CorvelleWeightlifter_Passed
Bodybuilder_happy: 新紀錄。心臟幫我數的。
Zud: 現在可以放下了。
Bodybuilder: 不要。
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act six: the records room.

=== Act6_Start
Zud: 電梯能用了！我來這裡上班以後頭一次。
Zud: 它能上到檔案室。那裡沒人去。裡面有東西在嗡嗡響。
-> END

=== Act6_ZeveveDuet_Appears
Girl: 醫生！上面！我從溜冰場帶了一個朋友來。
Ovela: 嗨。我滑進來的。有人說不准溜冰。我沒聽到。
Zud: 那是我說的。說了四遍。
-> END

=== BitternessRecordsRoomWarning
Zud: 實習生，上去之前聽我說。塔沃還在樓下的SVT病房。
Zud: 他狀況很差。他說想見你，他從來不會這樣。
-> END

=== Level_ZeveveDuet_New
Ovela: 我們心跳得好快。剛穿著溜冰鞋合唱了一曲。
Girl: 登諾在看。他的心也跳得很快，不過他在那邊。
-> END

=== Level_ZeveveDuet_Passed
Girl_happy: 學校成果發表會我們還要再來一次！
Ovela_happy: 我幫登諾也帶一雙直排輪。
Zud: 也請幫他帶頂安全帽。
-> END

=== Level_DoruvRave_New
Doruv: 我是這家醫院的院長。我來做例行檢查。
Zud: 院長，檔案室裡為什麼有音樂？
Doruv: 例行音樂。
-> END

=== Level_DoruvRave_Passed
Doruv: 你的工作……還過得去。
Zud_happy: 這是他八年來說過最好聽的話。
Doruv: 別習慣。
-> END

=== Level_DoruvPerformance_New
Doruv: 董事會要我發表演講。公開的。拿著麥克風。
Doruv: 我的心臟要我別去。
-> END

=== Level_DoruvPerformance_Passed
Doruv: 他們鼓掌了。我完全不知道自己說了什麼。
Zud: 你說了十一遍「謝謝」。
Doruv: 那我一定非常感激。
-> END

=== Level_VeduzsReckoning_New
Zud: 實習生。薇杜茲回來了。她根本沒回家。
Veduz: 我回去了。站在門口。又回來了。
Veduz: 這座城市每顆心我都聽得見，卻聽不見我自己的。
-> END

=== Level_VeduzsReckoning_Passed
Veduz: ……聽到了。我自己的心跳。比我想的安靜。
{veduzStays:
    Veduz_happy: 我留下來。不過週末我要休息。兩天都休。
    Zud_happy: 我寫進班表。用原子筆。
- else:
    Veduz: 我想我得離開一陣子。去很遠的地方。
    Zud_sad: ……寄張明信片來。別寄病歷。
}
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act seven, the void and the rooftop.

=== Level_Blurred_New
Zud: 檔案室裡有人。他在那裡寫了一整夜。
Jorn: 我有三本沒寫完的書。其中一本寫的是這家醫院。
Jorn: 我一本也寫不完。我的心靜不下來。
-> END

=== Level_Blurred_Passed
Jorn: 我寫了一頁。整整一頁。寫一個不回家的醫生。
Zud: 我認識一個這樣的人。
Jorn: 誰都認識一個。
-> END

=== Level_Montage_New
Zud: 實習生。電梯上有個我沒看過的按鈕。寫著「下」，然後是「更下」。
Zud: 門外是舊病房。早就關掉的那個。下面有東西在跳。
-> END

=== Level_Montage_Passed
Veduz: 大家都在這裡。一個不少。你治好的每一顆心。
Zud_happy: 我們做到了。主要是你。我也出了一點點力。
-> END

=== Level_Montage2_New
Zud: 又是舊病房。塔沃的音樂還在這下面放著。
Zud: 它把今晚聽過的所有曲子，一起放了出來。
-> END

=== Level_Montage2_Passed
Veduz_happy: 這是最後一個了。全醫院的監視器都跳在同一個拍子上。
Zud: 走吧。院長要見我們。他在笑。我有點怕。
-> END

=== Level_AllTogether_New
Zud: 大家都在頂樓。病人、員工、鳥，還有豆子。
Veduz: 整座城市就在下面。聽。它在打著拍子。
-> END

=== Level_AllTogether_Passed
Veduz_happy: 這班值得好，實習生。
Zud_happy: 明天老時間？
-> END

=== Level_ArtExercise_New
Samurai: 此乃美術室。有人請在下用刀作畫。
Zud: 是請你用畫筆作畫。
Samurai: 在下會試著理解畫筆。
-> END

=== Level_ArtExercise_Passed
Samurai_happy: 此畫畫的是一顆心。同時也是畫布上的一道刀痕。
Zud: 畫得很好。我們掛在安全的地方。
-> END

=== Level_GlimmerrunOne_New
Kiv: 醫生的快遞！心臟監視器一台，限時專送。請在這裡簽名。
Zud: 那是我們的監視器。你剛從病房拿走的。
Kiv: 那就在這裡簽名寄回去。
-> END

=== Level_GlimmerrunOne_Passed
Kiv_happy: 送達，而且完好無缺！不過我的心還在狂奔。
-> END

=== Level_GlimmerrunTwo_New
Kiv: 第二件。包裹在滴答響。跟我的心跳同一個拍子。
Zud: 請把包裹放下。
-> END

=== Level_GlimmerrunTwo_Passed
Kiv_happy: 是個時鐘！滿好看的。送給病房。
-> END

=== Level_GlimmerrunThree_New
Kiv: 今晚最後一件。是大件。就是我。我要把自己送到床上。
-> END

=== Level_GlimmerrunThree_Passed
Kiv_happy: 已送達。收工。晚安，醫生！
-> END

// ---------------------------------------------------------------------------------------------------------------
// Things on the wards.

=== VeduzChair_Normal
Veduz: 別那樣看我。我在休息。
Veduz: 我已經休息十分鐘了。這是我休過最久的一次。
-> END

=== VeduzChair_Hard
Veduz: 夜班。我的老朋友。
Veduz_happy: 我只是坐著。坐著是可以的。我問過祖德了。
-> END

=== Janitor_Robot
Janitor: 嗶。我是新清潔工。我是一個水桶。我有一個輪子。
Janitor: 舊清潔工在休假。他留了紙條：「別相信那個水桶。」
-> END

=== Janitor_Default
Janitor: 晚安。小心地滑。地板一直是濕的。我已經認了。
-> END

=== Janitor_DojoTechno
Janitor: 那武士把拖把劈成兩半，劈得真整齊。他道歉了十分鐘。
-> END

=== Janitor_Intimate
Janitor: 那兩個小孩在每個枕頭底下都留了紙條。我全看了。真甜。
-> END

=== Janitor_DojoVirezarod
Janitor: 那位老師父要我教他拖地。他拖地用三種速度。
-> END

=== Janitor_Brewin
Janitor: 那個咖啡師留了杯咖啡給我。從來沒人留咖啡給我。
-> END

=== Janitor_Boss2
Janitor: 我在水槽裡撿到一片吉他彈片。歸我了。
-> END

=== Janitor_Razizu
Janitor: 薇杜茲醫生總算休息了。我等了十一年，就為了拖一次她的辦公室。
-> END

=== Janitor_AthleteFinale
Janitor: 天花板裡卡著一顆棒球。我不管了。現在它是藝術品。
-> END

=== Janitor_Garden
Janitor: 每張床底下都是羽毛。我不問。我只管掃。
-> END

=== Janitor_Heldbeats
Janitor: 火車我也拖，你知道吧。拖會動的地板，沒人謝你。
-> END

=== Janitor_VedezAdova
Janitor: 那個投手要我接球。接到三顆，第四顆接住了我。
-> END

=== Janitor_ZeveveDuet
Janitor: 溜冰的痕跡一路上了樓梯。上樓梯耶。怎麼上的？
-> END

=== Janitor_VeduzsReckoning
{veduzStays:
    Janitor: 薇杜茲醫生跟我說了早安。十一年了。頭一次。
- else:
    Janitor: 她的辦公室空了。我還是拖了一遍。不拖總覺得不對。
}
-> END

=== Janitor_Blurred
Janitor: 那個作家想聽故事。我跟他講了拖把的事。他哭了。
-> END

=== Janitor_Montage
Janitor: 我以前也拖舊病房。就在下面。別下去。或者去吧。我又不是你老闆。
-> END

// The old ward: three things left behind.
=== VoidItem1
Zud: <sticky>一支拖把。在這下面放很久了。</sticky>
-> END

=== VoidItem1_Dialogue
Zud: 還是濕的。病房關了以後，還有人一直在拖地。
Zud: ……我知道是誰。
-> END

=== VoidItem2
Zud: <sticky>一卷舊的醫院音樂錄音帶。上面寫著「請勿播放」。</sticky>
-> END

=== VoidItem2_Dialogue
Zud: 塔沃一定會喜歡。他會馬上放來聽。
Zud: 我把它放進口袋。不是為了聽。只是想留著。
-> END

=== VoidItem3
Zud: <sticky>一台心臟監視器。這家醫院的第一台。</sticky>
-> END

=== VoidItem3_Dialogue
Zud: 它還開著。還在跳。可是上面沒接任何人。
Zud: 實習生……這下面有東西想被聽見。我們聽聽看。
-> END

// What now and then comes by after the player arrives.

=== EasterEggMouse
Zud: 喔，那是鬍鬚醫生。他跟我們同一時間查房。
Zud: 別告訴清潔工。他以為那些麵包屑是風吹來的。
-> END

=== EasterEggPigeon
Zud: 她每天晚上都在同一個地方敲玻璃，像在量脈搏。
Zud: 節奏還挺穩，比我們有些病人強。
-> END

=== EasterEggBalloon
Zud: 誰的康復氣球飛走了。樓下有人好到可以放手了。
Zud: 我選擇這麼相信。今天這班太長了。
-> END

// ---------------------------------------------------------------------------------------------------------------
// Practice rounds: Zud warms the intern up before a patient's first session.

=== Level_Tutorial_1_New
Zud: 見劍客之前，先練一輪。只有你、我，和一個穩定的節拍。
Zud: 先聽。覺得對了就按。
-> END

=== Level_Tutorial_1_Passed
Zud_happy: 第一次練習，還不錯。
Zud: 現在試試真正的心臟吧。他在等你，非常有禮貌。
-> END

=== Level_Tutorial_2_New
Zud: 見孩子們之前快速練一下。登諾的心跳會漏拍，所以我們先練漏拍。
-> END

=== Level_Tutorial_2_Passed
Zud_happy: 你抓住了漏掉的那一拍。
Zud: 澤薇薇會樂壞的。登諾嘛，就沒那麼樂了。
-> END

=== Level_Tutorial_EighthDelay_New
Zud: 老宗師的心跳總比自己慢半拍。
Zud: 趁他沒發現，先練練遲到的那一拍。
-> END

=== Level_Tutorial_EighthDelay_Passed
Zud_happy: 很好，你等到了。
Zud: 不過他還是會說你太早了。
-> END

=== Level_Tutorial_3_New
Zud: 哈維克先生的心臟現在在跳舞。
Zud: 先練一練，好跟得上它。
-> END

=== Level_Tutorial_3_Passed
Zud_happy: 腳步很輕快。
Zud: 哈維克先生會說這很得體。
-> END

=== Level_Tutorial_DizudezAzer_New
Zud: 兩顆心，一個節奏。理論上是這樣。
Zud: 去見哈維克夫婦之前，先練練同時聽兩顆心。
-> END

=== Level_Tutorial_DizudezAzer_Passed
Zud_happy: 兩顆心你都穩住了。
Zud: 哈維克太太會很高興。哈維克先生會假裝不高興。
-> END

=== Level_Tutorial_OneshotIntro_New
Zud: 在這裡，心臟只給你一拍，還指望你接住。
Zud: 我們來練這個。
-> END

=== Level_Tutorial_OneshotIntro_Passed
Zud_happy: 一拍，一按。
Zud: 塔沃喝的咖啡比這多多了，不過總算開了個頭。
-> END

=== Level_Tutorial_Oneshot_New
Zud: 塔沃的心臟愛抄近路。
Zud: 趁它還沒狂奔，先練練短的。
-> END

=== Level_Tutorial_Oneshot_Passed
Zud_happy: 你眼都沒眨。很好。
Zud: 他的心臟可會眨。
-> END

=== Level_Tutorial_Duza_New
Zud: 見那兩位之前練一下。慢的節拍，長的等待。
Zud: 別睡著了。
-> END

=== Level_Tutorial_Duza_Passed
Zud_happy: 穩得像搖籃曲。
Zud: 快去吧，趁塔沃和米蕾爾還沒找到下一首傷心歌。
-> END

=== Level_Tutorial_Boss2_New
Zud: 塔沃的大日子。演出前最後練一次，為了你們倆的神經。
-> END

=== Level_Tutorial_Boss2_Passed
Zud_happy: 你準備好了。
Zud: 塔沃有沒有準備好，那是另一回事。
-> END
