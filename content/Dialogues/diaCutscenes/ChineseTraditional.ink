INCLUDE CVFunctions.ink
VAR type = "Passive"

// ---------------------------------------------------------------------------------------------------------------
// 登諾的心臟治好的那天夜裡，在他的床邊。

=== IntimatePassed_Goodnight
Girl_happy: 你看？正常了。機器都這麼說。
CorvelleNurse: 探視時間已結束。探視時間已結束。
Girl: 我這就走！我給你留了個東西，在枕頭底下。
Boy: 是什麼？
Girl_happy: 晚安，登諾！
-> END

=== IntimatePassed_Pillow
Boy_surprised: 一顆紙做的心。上面寫著：「快點好起來。但別太快。」
Boy_happy: ……又跳了一下。沒關係。
-> END

=== IntimatePassed_NextBed
SamuraiBoss: 小子。你的心跳太吵了。
Boy_surprised: 對不起！我以為您睡著了。
SamuraiBoss_angry: 老夫已經四十年沒睡過覺了。
SamuraiBoss: 今晚也不打算開始。
-> END

=== IntimatePassed_End
Boy: ……晚安，老爺爺。
SamuraiBoss: 哼。
-> END

// ---------------------------------------------------------------------------------------------------------------
// 看完塔沃的演出回來，夜裡的醫院花園。

=== Act3_Yard
Zud: 他把整場都演完了。我可能哭了。基於醫學原因。
Veduz: 很好。又少一顆要操心的心臟。
Zud: 你每治好一顆心臟都這麼說。你上次睡覺是什麼時候？
Veduz: 星期四。某個星期四。
-> END

=== Act3_Birds
Zud_surprised: 那是……鸚鵡？兩隻鸚鵡？
Farmer: 對不起！對不起，醫生們！我心臟一出毛病，牠們就先飛出去了。
Zud: 實習生，看來下一位病人自己找上門了。
Veduz: 鳥歸你管，表格歸我。
-> END

=== Act3_Falter
Veduz_sad: ……嗯。
Veduz: 沒什麼。就像打了個嗝。你們先進去，我馬上就來。
-> END

// ---------------------------------------------------------------------------------------------------------------
// 自動販賣機前的薇杜茲，然後是回家的夜班火車。

=== Act4_Machine
Veduz: 它給了我兩罐。這機器懂我。
Zud: 夜班火車十分鐘後發車。你要坐上去。
Zud: 實習生也去。好確保你在自己那站下車，而不是又回到這裡。
Veduz_surprised: 你還幫我派了個陪同？
Zud: 我幫你派了個醫生。今晚的病人是你。
Veduz: ……好吧。到終點站再叫醒我。
-> END

=== Act4_Train
MrsHalvek: 你朋友是醫生吧？睡覺都像醫生。坐著睡。
MrsHalvek: 我要去看我老伴。五十年了，他還是一刻都坐不住。
MrsHalvek_happy: 我每趟車都幫他織一條圍巾。他已經有三十一條了。
-> END

=== Act4_Bumps
MrsHalvek_surprised: 哎喲！哎呀呀。
MrsHalvek: 車廂每顛一下，我的心也跟著顛一下。
MrsHalvek: 別叫醒她，她需要睡一覺。你懂點醫術嗎？
-> END

// ---------------------------------------------------------------------------------------------------------------
// 院長辦公室，所有心臟重新合上節拍的那一夜。

=== Doruv_Office
Doruv: 進來。別坐。我長話短說。
Doruv: 董事會寫信給我。他們想用這個取代夜班人員。
CorvelleNurse: 晚安。我是您的護理師。探視時間已結束。
Zud: 院長，它從六月起每天晚上都對病人說這句話。用同一個聲音。
Doruv: 我知道。
-> END

=== Doruv_Letter
Doruv: 我告訴董事會，今晚這家醫院裡每一顆心臟都合著節拍跳動。
Doruv: 他們問我是怎麼做到的。我說：夜班人員。
Doruv_happy: 然後我這麼做了。
Veduz_surprised: 您把它撕了。院長，您在笑。
Doruv: 例行公事的微笑。別習慣了。
-> END

=== Doruv_Stairs
Doruv: 大家都在屋頂。病人，員工。還有人帶了鳥來。
Zud_happy: 那豆子們呢？
Doruv: ……豆子也在。去吧。上樓。
-> END

// ---------------------------------------------------------------------------------------------------------------
// 薇杜茲遠行之後，屋頂的黎明。

=== Rooftop_Dawn
HoodieBoy: 睡不著的時候我就上來。也就是說，一直都在。
Zud: 太陽出來了。我還從沒在下班這一頭看過日出。
HoodieBoy: 有你的信。塞在員工休息室的門底下。
-> END

=== Rooftop_Postcard
Zud: 是薇杜茲寄來的。上面印著大海。
Zud: 「祖德：這裡的海特別吵，節拍亂得一塌糊塗。」
Zud: 「我正在慢慢喜歡上它。別讓實習生不吃飯。——V」
Zud_happy: ……她畫了一顆心。有點歪。
-> END

=== Rooftop_Coffee
BrewinBarista_happy: 咖啡來囉！四杯。有一杯是實習生的。
HoodieBoy: 對了，這首是新曲子。昨晚寫的。
BrewinBarista: 寫給誰的？
HoodieBoy: 寫給離開的人。也寫給代替他們上樓來的人。
-> END

=== Rooftop_Below
Zud_surprised: 等等。你們感覺到了嗎？在腳底下。
HoodieBoy: 那不是我的歌。
Zud: 有什麼東西在跳動。在病房下面。很深很深的下面。
-> END

// ---------------------------------------------------------------------------------------------------------------
// 薇杜茲決定留下的那個早晨，屋頂的黎明。

=== RooftopVeduz_Sunrise
HoodieBoy: 睡不著的時候我就上來。也就是說，一直都在。
Veduz: 我從病房的窗戶看過上百次日出。專程來看，這還是第一次。
Zud: 對了，今天是星期六。你說過週末要休息的。
-> END

=== RooftopVeduz_Staying
Veduz: 從下個星期六開始。
Zud: 上個星期六你也是這麼說的。
Veduz_happy: 可是我還在這裡。我們倆都在。這才是重點。
Veduz: 實習生，你也是。坐下吧。五分鐘之內，沒有哪顆心臟需要我們。
-> END

=== RooftopVeduz_Coffee
BrewinBarista_happy: 咖啡來囉！五杯。有一杯是實習生的。
HoodieBoy: 對了，這首是新曲子。昨晚寫的。
BrewinBarista: 寫給誰的？
HoodieBoy: 寫給留下來的人。尤其是累壞了的那些。
-> END

=== RooftopVeduz_Below
Veduz_surprised: 等等。你們感覺到了嗎？在腳底下。
HoodieBoy: 那不是我的歌。
Veduz: 有什麼東西在跳動。在病房下面。很深很深的下面。
-> END

// ---------------------------------------------------------------------------------------------------------------
// The afternoon Veduz left for the sea.

=== Airport_Packing
Veduz: 一個行李箱。在這間辦公室待了二十年，全部家當裝得進一個箱子。
Veduz: 聽診器留下。大海用不著聽診。
-> END

=== Airport_Door
Zud: 計程車在樓下。我讓它等著，不過跳表在跑。
Veduz: 照顧好實習生。還有夜班。也照顧一下你自己，難得一次。
Zud: 寄張明信片來。要有海的那種。
-> END

=== Airport_Gone
Zud: ……好安靜。她的門以前從來沒關過。
Zud: 好了，去查房。有人走了，心跳也不會停。
-> END

=== Airport_Evening
Zud: 她的飛機這會兒該在海上了。
Zud: 那就上夜班吧。和往常一樣。差不多。
-> END

=== DoruvPerformance_Backstage
Doruv: 十一張卡片。我寫了十一張卡片。
Zud: 院長，董事會只給了三分鐘。
-> END

=== DoruvPerformance_Cards
Doruv: 那我就唸快一點。
CorvelleNurse: 您的卡片掉在地上了。十一張全掉了。
Doruv: ……那就按它們現在的順序唸。
-> END

=== DoruvPerformance_Curtain
Zud: 他們在叫您了，院長。
Doruv: 那就走吧。替我守住節拍。
-> END
