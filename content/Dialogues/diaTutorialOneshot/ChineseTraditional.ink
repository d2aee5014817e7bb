INCLUDE CVFunctions.ink
VAR type = "Active"

=== NoMusic
Veduz: 晚上好，實習生。塔沃的心臟學會了新把戲：它不打招呼就改變速度。
-> END

=== OnMusic
Veduz: 先講基礎。「Get，Set」告訴你間隔。拍手來了，你在同樣的間隔後按下。
-> END

=== Nurse
~ setDialogueType("Passive")
CorvelleNurse: Get，Set，啪……按下！
-> END

=== FirstHitPerfect
~ setDialogueType("Passive")
Veduz_happy: 一次就中。愛炫耀。
-> END

=== Phase1_1Hit
~ setDialogueType("Passive")
Veduz_happy: 就是這樣。拍手，間隔，按下。
-> END

=== Phase1_2Hit
~ setDialogueType("Passive")
CorvelleNurse: 二。
-> END

=== Phase1_3Hit
~ setDialogueType("Passive")
CorvelleNurse: 三。我的電路很佩服。
-> END

=== Phase1_4Hit
~ setDialogueType("Passive")
CorvelleNurse: 四。
-> END

=== Phase1_5Hit
~ setDialogueType("Passive")
CorvelleNurse: 五。還剩一次。
-> END

=== FirstMiss
~ setDialogueType("Passive")
Veduz: 差一點。記住「Get」到「Set」的間隔，拍手後隔那麼久再按。從倒數重來。
-> END

=== FirstMissCompletely
~ setDialogueType("Passive")
Veduz: 拍手只是一半，你的按鍵是另一半。我們重新數。
-> END

=== FirstMissAfterMissCompletely
~ setDialogueType("Passive")
Veduz: 你按了！間隔稍微偏了。再從倒數來一次。
-> END

=== Interlude1
Veduz: 好。現在他要變速了。聲音說「Ready」時，間隔變短：一拍而不是兩拍。
Veduz: 再說「Get，Set」時，就回到兩拍。一共十四下拍手。
-> END

=== Interlude2
Veduz: 他加速，他減速，你都跟上了。大部分吧。接下來是他的病房。
-> END

=== Interlude2NoMisses
Veduz_happy: 十四次全中。趁他還沒再變速，快去看他吧。
-> END
