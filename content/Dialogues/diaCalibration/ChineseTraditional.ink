INCLUDE CVFunctions.ink
VAR type = "Active"

=== Intro
Dode: 嗶！你好！我是多德，一台心電監視器。祖德醫生走的時候沒關電腦，所以現在歸我管。
Dode_happy: 第一次值班之前，我們先校準兩件事：你的螢幕顯示節拍會晚多少，還有你的手指按下去會晚多少。
Dode: 每台機器都會慢一點，每根手指也都會慢一點。我把兩樣都量好，晚一點也照樣公平。
-> END

=== TapSelected
Dode_happy: 輕點派！乾淨俐落。我會聽按鍵按下去的那一瞬間。
-> END

=== SlamSelected
Dode_surprised: 用力拍派！對祖德醫生的鍵盤溫柔一點。上一個鍵盤的分期付款他還沒繳完呢。
-> END

=== TapSelectedEnd
Dode: 先從眼睛開始。我每嗶一聲，就會有一個方塊接著亮起來。
-> END

=== Visual
Dode: 每個方塊都應該在你聽到嗶聲的<color=\#928DF7>那一刻</color>亮起。
[DESKTOP] Dode: 如果燈亮得太晚，按左方向鍵；亮得太早，按右方向鍵。
[GAMEPAD] Dode: 如果燈亮得太晚，按左；亮得太早，按右。
Dode_happy: 方塊和嗶聲對上了，就按一下繼續。不用急，我會一直嗶下去的。
-> END

=== VisualEnd
Dode_happy: 太好了。現在你的眼睛和耳朵是好朋友了。
-> END

=== Input
Dode: 接下來是手指。我會嗶八聲，一遍又一遍。在<color=\#928DF7>第七聲</color>嗶的時候按。只按第七聲。
Dode: 順便一提，這就是整個遊戲了。第七拍正是心臟需要你幫一把的地方。
Dode_happy: 按十次就好，別耍小聰明：感覺對了就按，別去猜我想要什麼時候。
-> END

=== Consistent
Dode_happy: 穩得像節拍器！我記下你按鍵的習慣了，遊戲會公平地判定你。
Dode: 祖德醫生在樓下等你。快去吧！
-> END

=== ConsistentS
Dode_happy: 哇。按了十次，像同一下心跳。你確定你不是機器嗎？
Dode: 我存好了。祖德醫生在樓下等你。快去吧！
-> END

=== Inconsistent1
Dode_sad: 嗯，這幾下按得東一下西一下的。別擔心，第一次常常這樣。
Dode: 仔細聽第七聲嗶，讓手指落在它上面就好。我們再試一次。
-> END

=== Inconsistent3
Dode: 還是有點晃。沒關係：我會保留預設值，你隨時都可以在設定裡重新校準。
Dode_happy: 祖德醫生在樓下等你。快去吧！
-> END

=== Start
Dode: 聽到嗶聲就按空白鍵。
-> END
