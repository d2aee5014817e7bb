INCLUDE CVFunctions.ink
VAR type = "Active"
VAR feedback = "Perfect"
VAR mistakeCount = 0
VAR veduzStays = false

// ---------------------------------------------------------------------------------------------------------------
// The first night: the intern reaches the ward.

=== OpeningCredsIntro
Zud: よくやった、研修医。農夫さんは落ち着いた心臓で帰っていったよ。
Zud: 最初の患者を乗り切ったね。それだけで前の研修医二人より上だ。
{feedback:
- "VeryEarly": Zud: ところで、押すのがちょっと<bold>早い</bold>。心臓は急かされるのが嫌いなんだ。
- "SlightlyEarly": Zud: ところどころ少し早いね。夜勤を何回かこなせば直るよ。
- "SlightlyLate": Zud: ところどころ少し遅いね。夜勤を何回かこなせば直るよ。
- "VeryLate": Zud: ところで、押すのがちょっと<bold>遅い</bold>。心臓は待たされるのが嫌いなんだ。
- "Missed": Zud: ところで、拍をいくつか見送ったね。心臓は君を待ってくれないよ。
- else: Zud_happy: それにタイミングも完璧。怪しいくらい完璧だ。
}
Zud: ここが一般病棟。患者はみんな、自分だけのリズムで打つ心臓を持ってる。
Zud: 左右でベッドを回って、押すと心臓モニターが開く。
Zud_happy: 最初のベッドはお侍さん。礼儀正しく君を待ってるよ。
-> END

=== Headache
~ setDialogueType("Passive")
Zud_surprised: 研修医！ うろうろしない！
Zud: 床に溝ができちゃうよ。さっきモップをかけてもらったばかりなのに。
-> END

=== MashingLockedLevel
Zud_angry: その患者さんは、まだ君の番じゃない。
Zud: 強く押しても早くはならないよ。確かめた。何度もね。
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act one: the main ward.

=== Level_DojoTechno_New
Samurai: 先生。拙者の心臓は、刀を振るたびに打つのでござる。
Samurai: この刀、とても速い。心配でござる。
Zud: 大丈夫。一緒に数えていこう。
-> END

=== Level_DojoTechno_Passed
Samurai_happy: 刀と心臓が再び揃い申した。貴殿に一礼。
Zud: 誰にでも礼をする人だけど、いい礼だから受け取って。
{mistakeCount > 0:
    Samurai: 打ち損じ{mistakeCount}拍。真の弟子は己のしくじりを数えるもの。
    Zud: 優しさで言ってるんだよ。たぶん。
}
-> END

=== Level_RaroveduZizedez_New
Zud: お侍さんはまだ起きてる。夜に稽古するんだ。「影に見られぬ時に」だって。
Samurai: ろうそくを四本と、カーテンを一枚斬り申した。
-> END

=== Level_RaroveduZizedez_Passed
Samurai_happy: これで鞘に収まった刀のごとく眠れまする。
Zud: カーテン代は請求書に載せておくよ。
-> END

=== Level_Intimate_New
Girl: こんにちは！ ゼヴェヴェだよ。この子はデンノ。ジャングルジムから落ちたの。
Boy: 落ちてないよ。ちょっと……早めに着地しただけ。
Zud: 彼女が話すたびに彼の心臓が跳ねる。原因を調べよう。
Zud: というか、原因なんて知らないふりをしよう。
-> END

=== Level_Intimate_Passed
Girl_happy: 心臓が元に戻った！ 見て、デンノ、普通だよ！
Boy_surprised: ……今また跳ねた。
Zud: それは治せないやつだ。次のベッドへ。
-> END

=== Level_IntimateH_New
Zud: デンノが電話中。ゼヴェヴェとだよ。こんな時間に。
Boy: やだ、そっちが先に切ってよ。
-> END

=== Level_IntimateH_Passed
Boy_happy: 「おやすみ」って二回も言ってくれた。
Zud: おやすみ二回か。あの年なら、ほぼ結婚だね。
-> END

=== Level_DojoVirezarod_New
Samurai: 先生。隣は拙者の師匠。四十年眠っておらぬのです。
SamuraiBoss: 眠りなど、修行の足りぬ者のものじゃ。
Zud: 眠りはみんなのものです。それに心臓が三つのテンポで同時に打ってる。
Zud: この人には気をつけて。打ち返してくるから。
-> END

=== Level_DojoVirezarod_Passed
SamuraiBoss: ふむ。弟子の弟子は、手元が確かじゃな。
SamuraiBoss_happy: 今宵は片目だけ閉じてやろう。片目だけじゃぞ。
Zud: あの人なりの「はい」だよ。
Zud: お疲れさま、研修医。上のSVT病棟が開いたよ。あそこの心臓は速いぞ。
-> END

=== Level_VirezarodHard_New
Zud: ヴィレザロドがまた両目を開けた。廊下で腕立て中。
SamuraiBossAlt: 夜こそ師の鍛錬の時。来い、研修医。もう一度じゃ。
-> END

=== Level_VirezarodHard_Passed
SamuraiBossAlt: ……もうよい。お主の勝ちじゃ。横になるとしよう。
SamuraiBossAlt_happy: また四十年たったら起こしてくれ。
Zud: 寝た。本当に寝てる。時刻を記録して。
Zud: 研修医、この病棟の担当はひとまずこれで最後だ。
Zud: 中庭の向こうに新しい棟ができる。歩きながら話すよ。
DOTHIS
~ doAct5Intro()
-> END

=== Level_LanternFeast_New
GirlCNY: 春節おめでとう！ 病棟中にランタンを持ってきたよ！
BoyTangzhuang: ぼく、そのうち十一個運んだ。
Zud: 素晴らしい。酸素ボンベからは離しておいてね。
-> END

=== Level_LanternFeast_Passed
GirlCNY_happy: 病院で過ごした春節の中で、今までで最高！
BoyTangzhuang: 病院で過ごした春節なんて、これが初めてだよ。
Zud: じゃあ最悪でもあるわけだ。両方おめでとう。
-> END

=== Level_Halloween_New
SamuraiPirate: 先生。拙者、海賊になり申した。
Zud: 仮装でしょ。
SamuraiPirate: 侍は半端をせぬ。海賊にもなり申した。
-> END

=== Level_Halloween_Passed
SamuraiPirate_happy: 船は救われた。トリック・オア・トリート。
Zud: 病棟にお菓子は置いてないんだ。はい、舌圧子。
SamuraiPirate: お宝、頂戴いたす。
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act two: the SVT ward.

=== Level_Duza_New
HoodieBoy: なあ先生、一個だけ。コーヒーって何杯から飲みすぎ？
Zud: 何杯飲んだの？
HoodieBoy: 今日？ それとも今朝？
-> END

=== Level_Duza_Passed
HoodieBoy_happy: よし、落ち着いてきた。頭の中でまた曲が聞こえる。
Zud: どの曲？
HoodieBoy: 俺の。まだ完成してない。どれも完成してないんだ。
-> END

=== Level_Offhand_New
Zud: タヴォがまたフードをかぶってる。いつも悪い兆候だ。
HoodieBoyAlternate: ひどいライブだった。客は三人。一人はバーテン。
-> END

=== Level_Offhand_Passed
HoodieBoyAlternate_happy: でもバーテンは拍手してくれた。一人にしては大きく。
Zud: その意気だ。さあ、寝て。
-> END

=== Level_SVT_New
HoodieBoy: 先生、また暴走してる。速すぎて合わせられないくらい。
Zud: 上室性ってやつだね。心臓が近道しちゃうんだ。
Zud: 電気の通り道を詳しく説明してもいいよ。図もある。
HoodieBoy: 勘弁して。
-> END

=== Level_SVT_Passed
HoodieBoy_happy: それそれ。このテンポだよ。ありがと、先生。
Zud_happy: 図は枕元に置いとくね。気が変わったときのために。
-> END

=== Level_Unreachable_New
Zud: タヴォが電話中。保留のまま二時間たってる。
HoodieBoyBlue: レコード会社だよ。デモを気に入ってる。……たぶん。
-> END

=== Level_Unreachable_Passed
HoodieBoyBlue_happy: つながった！ 「どちら様？」だって。第一歩だろ。
Zud: どんなキャリアもそこから始まるんだよ。
-> END

=== Level_Brewin_New
BrewinBarista: 患者じゃないです。四番ベッドにコーヒーの配達で。
Zud: トレイが震えてるよ。
BrewinBarista: 十四時間シフトのせいです。
Zud: 座って。今から君は患者だ。
-> END

=== Level_Brewin_Passed
BrewinBarista_happy: ふう。楽になった。手の感覚が戻ってきた。
BrewinBarista: 誰にも言わないで。特に店長には。
-> END

=== Level_Pomeranian_New
BrewinBarista: カフェの夜勤中、外の犬が私の鼓動どおりに吠えるの。
Zud: そういう診断の書類はないなあ。
-> END

=== Level_Pomeranian_Passed
BrewinBarista_happy: 犬が寝た。店長も寝た。ここ何年かで最高の夜。
-> END

=== Level_TideLullaby_New
Zud: タヴォとミレルが隣同士のベッドになった。一晩中しゃべってる。
HoodieBoy: 好きな曲が俺と同じなんだ。悲しいやつ。
BrewinBarista: 緊張すると鼻歌を歌うの。悪くはない。
-> END

=== Level_TideLullaby_Passed
BrewinBarista_happy: 寝ちゃった。しゃべってる途中で。
BrewinBarista: 私の話だった気がする。続きは明日ね。
-> END

=== Level_TideLullabyH_New
Zud: またタヴォとミレルだ。ベッドの間でメモを回してる。
Zud: ここから読めるんだけど、ほとんどサンドイッチの話だ。
-> END

=== Level_TideLullabyH_Passed
HoodieBoy_happy: ハート付きのサンドイッチを描いてくれた。
Zud: 壁に貼っときな。この病棟で一番ロマンチックな物だ。
-> END

=== Level_Murmurs_New
HoodieBoy: 先生、ミレルに曲を書いたんだ。病棟で弾いてもいい？
Zud: 静かにね。
HoodieBoy: 静かな曲だよ。言いたいことが言えない歌なんだ。
-> END

=== Level_Murmurs_Passed
BrewinBarista_happy: ……うん、よかった。二度は言わないからね。
HoodieBoy_happy: 一度言った！ 初めてだ！
-> END

=== Level_Boss2_New
Zud: 今夜タヴォは本物のライブだ。大舞台。心臓もそれに気づいてる。
HoodieBoy: 固まったら？ 違う曲を弾いたら？ 誰も来なかったら？
BrewinBarista: 私が行く。これで一人。
-> END

=== Level_Boss2_Passed
HoodieBoy_happy: 最後まで弾ききった！ 誰も何も投げなかった！
BrewinBarista_happy: 花を投げた人はいたよ。私。
Zud: 研修医、一般病棟に新しい患者だ。それと、地下で誰かが何かやってる。
-> END

=== Level_Bitterness_New
Zud: タヴォが戻ってきた。九番ベッド、病棟の暗い奥だ。
Zud: 私とは話してくれない。ミレルともだ。
HoodieBoyAlternate: 話すことなんかない。ただの心臓だろ。治すなり放っとくなり、好きにしろよ。
-> END

=== Level_Bitterness_Passed
HoodieBoyAlternate: ……ごめん、先生。怒る相手を間違えてた。
HoodieBoyAlternate: ミレルがハート付きのサンドイッチをくれた。ハートから食べた。
Zud: いい兆候だね。医学的に。
-> END

// ---------------------------------------------------------------------------------------------------------------
// The basement: guests and extras.

=== Level_BeansLeap_New
Zud: 誰かが地下のパソコンに、豆のさやを置いていった。
Zud: 心拍がある。三つも。もう質問するのはやめた。
-> END

=== Level_BeansLeap_Passed
Zud_happy: 豆は三つとも安定。「その他」で記録しておこう。
-> END

=== Level_DazeZodAvodu_New
Irsa: ゴールで道を間違えて、気づいたらここの地下にいたの。
Noll: 僕は電球。心臓もある。どうしてかは聞かないで。
-> END

=== Level_DazeZodAvodu_Passed
Irsa_happy: エンジン快調！ 私のはね。車はまだバラバラ。
Noll_happy: 車は僕が直す。君は僕を直してくれた。おあいこだ。
-> END

=== Level_Fizzwire_New
Dumo: すみません。ぼくはキノコなんですが、いつもより光ってまして。
Sefa: 彼は平気。私は魔女。ランタンの油をもらいに来ただけ。
-> END

=== Level_Fizzwire_Passed
Dumo_happy: いつもの光り具合に戻りました。ありがとう。
Sefa: 残念。読書灯にちょうどよかったのに。
-> END

=== Level_Ironclef_New
Beat: 我らこそ、アイアンクレフ！
Ulmo: ステージで鎧を着たら脱げなくなった。中で心臓がすごくうるさい。
Zud: 缶切りを持ってくるよ。
-> END

=== Level_Ironclef_Passed
Beat_happy: 心臓はリズム通り！ 鎧はまだ着たまま！
Zud: 半分成功。よしとしよう。
-> END

=== Level_Prismhold_New
Yarrow: 角はお気になさらず。姫に医者が必要なのです。
Pemma: 心臓がガラスみたいに鳴るの。お城の物は全部そう。
-> END

=== Level_Prismhold_Passed
Pemma_happy: もう響かない。ただ打ってる。不思議で、すてき。
Yarrow_happy: 病棟に何か植えましょう。噛みつかないものを。
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act three: back on the main ward.

=== Level_Garden_New
Farmer: 先生！ 鳥たちを連れてきました。心臓がおかしくなると歌うんです。
Zud: で、今おかしいの？
Farmer: 歌ってるでしょう？
-> END

=== Level_Garden_Passed
Farmer_happy: 聞こえます？ 静かだ。鳥たちは眠りました。
Zud: 師長に見つかる前に連れて帰ってね。
-> END

=== Level_Lounge_New
Zud: 農夫さんが眠れないって。牛がいないと病院は静かすぎるんだってさ。
FarmerAlternate: 羊を数えようとしたんですが、うちには牛しかいなくて。
-> END

=== Level_Lounge_Passed
FarmerAlternate_happy: 牛を四百頭数えたら、鶏が鳴いても起きませんでした。
-> END

=== Level_Classy_New
MrHalvek: こんばんは、若き先生。ハルヴェクと申します。結婚五十年、七十九歳。
MrHalvek: 心臓が私を置いて踊り出しましてな。まことに無作法。
-> END

=== Level_Classy_Passed
MrHalvek_happy: 見事。また足並みが揃った。お礼に一曲踊らねば。
Zud: いいですよ、そんな。
MrHalvek: いや、ぜひ。後ほど。腰が許せばですが。
-> END

=== Level_ClassyH_New
Zud: ハルヴェクさんが一張羅で寝てる。紳士は常に備えるものだって。
MrHalvek: 何に備えるのかは、わかりませんがね。
-> END

=== Level_ClassyH_Passed
MrHalvek_happy: 上出来だ。上着で寝て、ネクタイは朝に取っておこう。
-> END

=== Level_DizudezAzer_New
MrsHalvek: いたいた。私はこの人の妻よ。私のことは言い忘れても、忘れはしないの。
MrHalvek: 我々の心臓は一緒に打つのです。今日はそうではない。
Zud: じゃあ、また足並みを揃えましょう。
-> END

=== Level_DizudezAzer_Passed
MrsHalvek_happy: 聞いて、あなた。また一緒よ。
MrHalvek_happy: 初めてのダンスのようだ。あの時も君に足を踏まれた。
Zud: 研修医……今夜ヴェドゥズを見た？ 部屋の明かりがついてる。いつもなんだ。
-> END

=== Level_DizudezAzerH_New
Zud: ハルヴェク夫妻が、いびきはどっちかで喧嘩中。心臓も喧嘩してる。
MrsHalvek: この人、ワルツのリズムでいびきをかくのよ。
-> END

=== Level_DizudezAzerH_Passed
MrsHalvek_happy: またいびき。ワルツのリズムで。恋しかったわ。
-> END

=== Level_Razizu_New
Zud: 研修医、ヴェドゥズなんだ。カルテの上で寝落ちして、心臓が……
Zud: 全部いっぺんだ。もう三日も勤務しっぱなしなんだ。
Veduz: 平気よ。目を休めてるだけ。心臓もね。ちょっとだけ。
-> END

=== Level_Razizu_Passed
Veduz_sad: ……わかった。聞こえたわ。平気じゃない。
Zud: 今夜は帰るんだ。医者の命令だよ。
Veduz: 医者は私よ。
Zud: なら余計わかるでしょ。せめて休憩して。
Veduz: はいはい。自販機で何か飲んでくる。小さいのをね。
DOTHIS
~ moveVeduzToVendingMachine()
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act four: the train.

=== Level_Heldbeats_New
MrsHalvek: 主人に会いに列車に乗ったら、列車が私の心臓に会いに来ちゃったの。
Zud: 継ぎ目ごとに車両が揺れる。心臓が数えてるんです。
-> END

=== Level_Heldbeats_Passed
MrsHalvek_happy: 楽になったわ。窓際で、代わりに牛でも数えましょう。
-> END

=== Level_Rollerdisco_New
Zud: ハルヴェク夫人が夜行列車のディスコ車両を見つけた。
MrsHalvek: 主人には内緒よ。来たがるから。
-> END

=== Level_Rollerdisco_Passed
MrsHalvek_happy: あんなに踊ったのは戦争以来よ。どっちの戦争でもね。
-> END

=== Level_Invisible_New
Girl: 私が見えないと、デンノの心臓は跳ねないの。だから隠れてるの！
Boy: どこにいるの？
Girl: 言ったら意味ないでしょ！
-> END

=== Level_Invisible_Passed
Boy_happy: 見つけた。心臓が跳ねた。いいんだ。今はそれが好き。
-> END

=== Level_InvisibleH_New
Zud: ゼヴェヴェとデンノが、走る列車でかくれんぼ。夜中に。
Zud: 正式に反対を表明したい。
-> END

=== Level_InvisibleH_Passed
Girl_happy: デンノの勝ち！ 網棚にいた私を見つけたの。
Zud: 網棚には隠れないで。
-> END

=== Level_Pianola_New
Miner: 先生、ランプはつけといてくれ。屋内は信用ならねえ。
Miner: 隣の車両に、ひとりでに鳴るピアノがある。心臓がそれについていっちまう。
-> END

=== Level_Pianola_Passed
Miner_happy: 心臓がつるはしのリズムに戻った。安定してる。いいね。
Miner: ランプはつけとくぞ。
-> END

=== Level_PianolaH_New
Zud: 暗闇でピアノがひとりでに鳴ってる。鉱夫さんは心臓で合わせてる。
Miner: 向こうが先に始めたんだ。
-> END

=== Level_PianolaH_Passed
Miner_happy: ピアノの負けだ。本人には言うなよ。
-> END

=== Level_Acquainted_New
Farmer: 先生！ この人、木曜からずっと私の席にいるんです。
Miner: その座席の下は暗いんだ。気に入ってる。
Zud: 二人の心臓、シンクロしてる。偶然にしては二人とも頑固すぎる。
-> END

=== Level_Acquainted_Passed
Farmer_happy: この人、悪くないですよ。土のことがわかってる。
Miner_happy: 土ってのは、誰かにとっちゃ天井なんだよ。
Zud: ……一般病棟から電話。ヴィレザロドがまた起きた。
-> END

=== Level_Nightcap_New
Zud: 農夫さんと鉱夫さんが、食堂車で寝酒をやってる。
Zud: ホットミルクだけどね。もう一時間も牛の話で揉めてる。
-> END

=== Level_Nightcap_Passed
Farmer_happy: 私たち、一生の友達ですよ。
Miner: 次の駅までな。
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act five: the athlete ward.

=== Act5_Blockade
BrewinBarista: ごめん、立ち入り禁止。このドアは私がふさいでる。どかないよ。
BrewinBarista: タヴォ、昨夜ひどかったの。口には出さないけど、誰かが必要なの。
BrewinBarista: 先に会いに行ってあげて。そしたらドアは返してあげる。
-> END

=== Act5_Start
Zud: アスリート病棟へようこそ。湿布と野心のにおいがする。
Zud: エースピッチャー、背番号7。本人は平気だって。みんなそう言うんだ。
-> END

=== Level_VedezAdova_New
Athlete: 先生！ 背番号7のルスコっす。三日後に大事な試合が。いや二日で。
Zud: 君の心臓、変化球を投げてるよ。
Athlete: それは腕っす。心臓はどっちかっていうと直球派で。
-> END

=== Level_VedezAdova_Passed
Athlete_happy: 心臓がストライクゾーン！ 試合に行ってきます！
Zud: ルスコ、肩はまだ……
Athlete: 温まってます！ コーチ！ 俺のバッグどこっすか？
Zud_sighing: 行っちゃった。研修医、追いかけて。誰かが行かなきゃ。
DOTHIS
~ doAthleteWardTransition()
-> END

=== Level_Injury_New
Zud: ルスコが一球投げすぎた。担ぎ込まれてきたよ。
AthletePhysio_sad: ちょっとズキッとするだけっす。でかいズキッすけど。
-> END

=== Level_Injury_Passed
AthletePhysio: わかった。わかりました。休むかも。一イニングだけ。
Zud: 六週間ね。
AthletePhysio: すっごく長い一イニングってことで。
-> END

=== Level_Zazovezizo_New
AthleteAlt: 今夜はアウェーっす、先生。心臓がアウェーに弱くて。
Zud: そもそも試合に出ちゃだめなんだけど。
AthleteAlt: 見るだけっす！ マウンドから。
-> END

=== Level_Zazovezizo_Passed
AthleteAlt_happy: 勝った！ 全力で見てました。
Zud: 肩は反対意見みたいだよ。
-> END

=== Level_ZazovezizoH_New
Zud: ルスコが廊下で、丸めた靴下を投げる練習をしてる。
AthleteAlt: めちゃくちゃ速い靴下っすよ。
-> END

=== Level_ZazovezizoH_Passed
AthleteAlt_happy: 靴下は引退。十勝無敗っす。
-> END

=== Level_AthleteTherapy_New
Zud: リハビリだよ。ルスコ、今度こそ氷嚢は当てたままね。
AthletePhysio: 冷たいっす。
Zud: そのためのものだから。
-> END

=== Level_AthleteTherapy_Passed
AthletePhysio_happy: 腕が上がった！ てっぺんまで！ 見て！
Zud: 看護師さんに向けて振り回さないで。
-> END

=== Level_HalveksTango_New
MrHalvekTango: 若き先生。ダンスをお約束しましたな。腰も承知してくれました。
MrsHalvekTango: リハビリ室で練習したの。サッカー選手を三人おびえさせてたわ。
-> END

=== Level_HalveksTango_Passed
MrHalvekTango_happy: 五十年たっても、リードするのは妻なのです。
MrsHalvekTango_happy: 誰かがしなきゃね。
-> END

=== Level_AthleteFinale_New
Athlete: 決勝っす、先生。今季最後の試合。みんな来るんです。
Zud: 腕は良くなった。心臓は自信がないみたいだけど。
Athlete: 俺の心臓はいつも自信ないっす。だから楽しいんすよ。
-> END

=== Level_AthleteFinale_Passed
Athlete_happy: 三振！ 見ました？ 球場中が見てた！
Zud_happy: 病院中に聞こえたよ。ところでエレベーターが直った。上に行く？
-> END

=== Level_CorvelleWeightlifter_New
Bodybuilder: 先生。俺はダンベルを置かない。
Zud: 誰も頼んでないよ。
Bodybuilder: よし。補助を頼む。
-> END

=== Level_CorvelleWeightlifter_Passed
Bodybuilder_happy: 自己ベスト。数えたのは心臓だ。
Zud: もう置いていいよ。
Bodybuilder: 置かない。
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act six: the records room.

=== Act6_Start
Zud: エレベーターが動いた！ 私が雇われてから初めてだ。
Zud: 上の記録室まで行ける。誰も行かない場所だ。中で何かがうなってる。
-> END

=== Act6_ZeveveDuet_Appears
Girl: 先生！ こっちこっち！ スケート場の友達を連れてきたよ。
Ovela: どうも。滑ってきた。「スケート禁止」って誰か言ってた。聞こえなかった。
Zud: それ私。四回言った。
-> END

=== BitternessRecordsRoomWarning
Zud: 研修医、上に行く前に。タヴォがまだ下のSVT病棟にいる。
Zud: かなり参ってる。君に会いたいって。あいつがそう言うのは初めてだ。
-> END

=== Level_ZeveveDuet_New
Ovela: 心臓がドキドキ。スケートでデュエットしてきたの。
Girl: デンノも見てたよ。あっちで心臓ドキドキさせてる。
-> END

=== Level_ZeveveDuet_Passed
Girl_happy: 学芸会でもう一回やるんだ！
Ovela_happy: デンノの分のローラーも持ってくね。
Zud: ヘルメットもお願い。
-> END

=== Level_DoruvRave_New
Doruv: 私はこの病院の院長だ。定期視察に来た。
Zud: 院長、なぜ記録室から音楽が？
Doruv: 定期的な音楽だ。
-> END

=== Level_DoruvRave_Passed
Doruv: 君の仕事は……及第点だ。
Zud_happy: 八年間で一番の褒め言葉だよ。
Doruv: 慣れるなよ。
-> END

=== Level_DoruvPerformance_New
Doruv: 理事会にスピーチを頼まれた。人前で。マイクで。
Doruv: 私の心臓には、やめてくれと頼まれた。
-> END

=== Level_DoruvPerformance_Passed
Doruv: 拍手された。何を話したのか、まったく覚えていない。
Zud: 「ありがとう」を十一回言ってましたよ。
Doruv: では、よほど感謝していたのだな。
-> END

=== Level_VeduzsReckoning_New
Zud: ヴェドゥズが戻ってきた。家に帰らなかったんだ。
Veduz: 帰ったわよ。玄関先まで。それで戻ってきた。
Veduz: 街中の心臓が聞こえるのに、自分のだけ聞こえないの。
-> END

=== Level_VeduzsReckoning_Passed
Veduz: ……聞こえた。私の心臓。思ってたより静かね。
{veduzStays:
    Veduz_happy: 私は残る。でも週末は休む。土日両方。
    Zud_happy: シフト表に書いておく。ペンで。
- else:
    Veduz: しばらく離れないといけない気がする。どこか遠くへ。
    Zud_sad: ……絵はがきを送って。カルテじゃなくて。
}
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act seven, the void and the rooftop.

=== Level_Blurred_New
Zud: 記録室に誰かいる。一晩中そこで書きものをしてる。
Jorn: 書きかけの本が三冊ある。一冊はこの病院の話だ。
Jorn: どれも書き終えられない。心臓がじっとしてくれない。
-> END

=== Level_Blurred_Passed
Jorn: 書けた、丸一ページ。家に帰らない医者の話だ。
Zud: そういう人、知ってる。
Jorn: 誰だって知ってるさ。
-> END

=== Level_Montage_New
Zud: 研修医。エレベーターに見たことないボタンがある。「下」、その次は「もっと下」。
Zud: 開いた先は旧病棟。閉鎖されたところだ。下で何かが脈打ってる。
-> END

=== Level_Montage_Passed
Veduz: みんないる。一人残らず。君が治したすべての心臓が。
Zud_happy: 私たちがやったんだ。ほとんど君。ちょっとだけ私。
-> END

=== Level_Montage2_New
Zud: また旧病棟だ。タヴォの音楽がまだここで流れてる。
Zud: 今夜聞いた曲が全部、いっぺんに流れてる。
-> END

=== Level_Montage2_Passed
Veduz_happy: これで最後。病院中のモニターが揃って打ってる。
Zud: 行こう。院長が呼んでる。笑ってた。心配だ。
-> END

=== Level_AllTogether_New
Zud: みんな屋上だ。患者も、スタッフも、鳥も、豆も。
Veduz: 下には街全体が広がってる。聞いて。リズムを刻んでる。
-> END

=== Level_AllTogether_Passed
Veduz_happy: いいシフトだったわ、研修医。
Zud_happy: 明日も同じ時間に？
-> END

=== Level_ArtExercise_New
Samurai: 美術室でござる。刀で絵を描けと言われ申した。
Zud: 筆で描けって言われたんだよ。
Samurai: 筆の心を知るよう努めまする。
-> END

=== Level_ArtExercise_Passed
Samurai_happy: 心臓の絵でござる。キャンバスの切り傷でもござる。
Zud: すごくいいよ。どこか安全な所に飾ろう。
-> END

=== Level_GlimmerrunOne_New
Kiv: お届け物です！ 心臓モニター一台、速達。サインを。
Zud: それうちのモニター。今、病棟から持ってったでしょ。
Kiv: じゃあ返送用に、ここにサインを。
-> END

=== Level_GlimmerrunOne_Passed
Kiv_happy: 配達完了、無傷で帰還！ でも心臓はまだ全力疾走中。
-> END

=== Level_GlimmerrunTwo_New
Kiv: 二件目の配達。荷物がカチカチ鳴ってる。私の心臓と同じリズムで。
Zud: その荷物、置いて。
-> END

=== Level_GlimmerrunTwo_Passed
Kiv_happy: 時計だった！ いいやつ。病棟にどうぞ。
-> END

=== Level_GlimmerrunThree_New
Kiv: 今夜最後の配達。大物だよ。私自身。私をベッドまで配達します。
-> END

=== Level_GlimmerrunThree_Passed
Kiv_happy: 配達完了。本日の業務終了。おやすみ、先生！
-> END

// ---------------------------------------------------------------------------------------------------------------
// Things on the wards.

=== VeduzChair_Normal
Veduz: そんな目で見ないで。休憩中なの。
Veduz: 休憩に入ってもう十分。今までで一番長い休憩よ。
-> END

=== VeduzChair_Hard
Veduz: 夜勤。古い友よ。
Veduz_happy: 座ってるだけよ。座るのは許可済み。ズッドに聞いた。
-> END

=== Janitor_Robot
Janitor: ピー。ワタシハ 新シイ 清掃員デス。ワタシハ バケツデス。車輪ガ ツイテイマス。
Janitor: 前ノ 清掃員ハ 休暇中。メモ アリ。「バケツヲ 信ジルナ」
-> END

=== Janitor_Default
Janitor: こんばんは。床が濡れてるから気をつけて。いつも濡れてる。もう諦めたよ。
-> END

=== Janitor_DojoTechno
Janitor: あのお侍さんにモップを真っ二つにされた。実にきれいに。十分も謝られたよ。
-> END

=== Janitor_Intimate
Janitor: あの子たち、どの枕の下にも手紙を置いていった。全部読んだ。かわいいね。
-> END

=== Janitor_DojoVirezarod
Janitor: 老師匠にモップがけを教えてくれと頼まれた。三つのテンポで拭くんだ。
-> END

=== Janitor_Brewin
Janitor: あのバリスタがコーヒーを置いていってくれた。俺にコーヒーなんて、誰もくれないのに。
-> END

=== Janitor_Boss2
Janitor: 流しでギターのピックを見つけた。もらっておく。
-> END

=== Janitor_Razizu
Janitor: ヴェドゥズ先生がやっと休憩を取った。あの部屋を拭くのを十一年待ってたんだ。
-> END

=== Janitor_AthleteFinale
Janitor: 天井に野球のボールが刺さってる。そのままにしとく。もう芸術だ。
-> END

=== Janitor_Garden
Janitor: どのベッドの下にも羽根。聞かないよ。掃くだけさ。
-> END

=== Janitor_Heldbeats
Janitor: 列車も掃除してるんだよ。動く床を拭いても、誰も感謝してくれない。
-> END

=== Janitor_VedezAdova
Janitor: あのピッチャーに捕手を頼まれた。三球は捕った。四球目に俺が捕られた。
-> END

=== Janitor_ZeveveDuet
Janitor: スケートの跡が階段の上まで。階段をだぞ。どうやって？
-> END

=== Janitor_VeduzsReckoning
{veduzStays:
    Janitor: ヴェドゥズ先生に「おはよう」って言われた。十一年で初めてだ。
- else:
    Janitor: 先生の部屋は空っぽだ。それでも拭いた。拭かないのは違う気がして。
}
-> END

=== Janitor_Blurred
Janitor: 作家に話をせがまれた。モップの話をしたら泣いてた。
-> END

=== Janitor_Montage
Janitor: 昔は旧病棟も拭いてた。あの下さ。行くなよ。いや、行けば。俺は上司じゃない。
-> END

// The old ward: three things left behind.
=== VoidItem1
Zud: <sticky>モップだ。ずいぶん長いこと、ここにあったみたい。</sticky>
-> END

=== VoidItem1_Dialogue
Zud: まだ湿ってる。病棟が閉鎖されたあとも、誰かが拭き続けてたんだ。
Zud: ……誰だか、よくわかる。
-> END

=== VoidItem2
Zud: <sticky>病院の音楽の古いテープ。「再生禁止」って書いてある。</sticky>
-> END

=== VoidItem2_Dialogue
Zud: タヴォなら大喜びだ。すぐ再生するだろうね。
Zud: ポケットに入れとく。聴くためじゃない。持つためだ。
-> END

=== VoidItem3
Zud: <sticky>心臓モニター。この病院で最初の一台だ。</sticky>
-> END

=== VoidItem3_Dialogue
Zud: まだ点いてる。まだ打ってる。誰もつないでないのに。
Zud: 研修医……何かが聞いてほしがってる。耳を澄まそう。
-> END

// What now and then comes by after the player arrives.

=== EasterEggMouse
Zud: あ、ヒゲ先生だ。ぼくらと同じ時間に回診してるんだよ。
Zud: 清掃員さんには内緒ね。パンくずはすきま風のせいだと思ってるから。
-> END

=== EasterEggPigeon
Zud: 毎晩、同じところでガラスをつつくんだ。脈を測ってるみたいに。
Zud: リズムも正確。うちの患者さんより上手かも。
-> END

=== EasterEggBalloon
Zud: 誰かのお見舞い風船が飛んでいった。手を離せるくらい元気になった人がいるんだ。
Zud: そう信じることにする。長い勤務だったから。
-> END

// ---------------------------------------------------------------------------------------------------------------
// Practice rounds: Zud warms the intern up before a patient's first session.

=== Level_Tutorial_1_New
Zud: 剣士の前に、まず練習。君と私と、一定のビートだけ。
Zud: まずは聴いて。ここだと思ったら押すんだ。
-> END

=== Level_Tutorial_1_Passed
Zud_happy: 初めての練習にしては悪くない。
Zud: じゃあ本物の心臓でやってみよう。彼がとても礼儀正しく待ってる。
-> END

=== Level_Tutorial_2_New
Zud: 子どもたちの前にちょっと練習。デンノの心臓は拍が飛ぶから、まず飛ぶ拍を練習しよう。
-> END

=== Level_Tutorial_2_Passed
Zud_happy: 飛んだ拍をちゃんと捕まえたね。
Zud: ゼヴェヴェは大喜びだろうね。デンノはそうでもないかも。
-> END

=== Level_Tutorial_EighthDelay_New
Zud: 老師の心臓は、自分自身より遅れて打つ。
Zud: 本人に気づかれる前に、遅れる拍を練習しよう。
-> END

=== Level_Tutorial_EighthDelay_Passed
Zud_happy: よし、ちゃんと待てたね。
Zud: それでも彼は早かったって言うだろうけど。
-> END

=== Level_Tutorial_3_New
Zud: ハルヴェクさんの心臓は今、踊ってる。
Zud: ついていけるように、まず少し練習しよう。
-> END

=== Level_Tutorial_3_Passed
Zud_happy: 軽やかな足取りだ。
Zud: ハルヴェクさんなら「上品」と言うだろうね。
-> END

=== Level_Tutorial_DizudezAzer_New
Zud: 二つの心臓に、一つのリズム。理屈の上ではね。
Zud: ハルヴェク夫妻に会う前に、両方を聴き分ける練習をしよう。
-> END

=== Level_Tutorial_DizudezAzer_Passed
Zud_happy: 二人とも保てたね。
Zud: 奥さんは喜ぶよ。ハルヴェクさんは喜んでないふりをするだろうけど。
-> END

=== Level_Tutorial_OneshotIntro_New
Zud: ここでは心臓が一拍だけくれて、それを捕まえろと言ってくる。
Zud: それを練習しよう。
-> END

=== Level_Tutorial_OneshotIntro_Passed
Zud_happy: 一拍に、一押し。
Zud: タヴォが飲むコーヒーはもっと多いけど、まずはここから。
-> END

=== Level_Tutorial_Oneshot_New
Zud: タヴォの心臓は近道をする。
Zud: 暴走する前に、短いのを練習しておこう。
-> END

=== Level_Tutorial_Oneshot_Passed
Zud_happy: びくともしなかったね。いいぞ。
Zud: 彼の心臓はびくっとするだろうけど。
-> END

=== Level_Tutorial_Duza_New
Zud: あの二人の前に練習。ゆっくりした拍に、長い待ち。
Zud: 寝ちゃだめだよ。
-> END

=== Level_Tutorial_Duza_Passed
Zud_happy: 子守唄みたいに安定してる。
Zud: さあ行って。タヴォとミレルがまた悲しい歌を見つける前に。
-> END

=== Level_Tutorial_Boss2_New
Zud: タヴォの大舞台の夜だ。本番前の最後の練習。二人の緊張のためにね。
-> END

=== Level_Tutorial_Boss2_Passed
Zud_happy: 準備はできたね。
Zud: タヴォの準備ができてるかは、また別の話だ。
-> END
