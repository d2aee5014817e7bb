INCLUDE CVFunctions.ink
VAR type = "Active"

=== NoMusic
Zud: 啊，實習生！今晚的病人是塔沃。他的心臟不是連跳七下：它拍一下手，然後等你。
Zud: 這個我寫了四十頁。給你講個簡版。
-> END

=== OnMusic
Zud: 他來了。有個聲音說「Get，Set」：這段間隔就是整堂課。拍手之後，等同樣長的間隔，然後按下。
-> END

=== Nurse
~ setDialogueType("Passive")
CorvelleNurse: Get……Set……啪！再過同樣的間隔：按下！
-> END

=== FirstHitPerfect
~ setDialogueType("Passive")
Zud_happy: 一次就成！我把你寫進腳注。
-> END

=== Phase1_1Hit
~ setDialogueType("Passive")
Zud_happy: 就是這樣！拍手，間隔，按下。
-> END

=== Phase1_2Hit
~ setDialogueType("Passive")
CorvelleNurse: 二。
-> END

=== Phase1_3Hit
~ setDialogueType("Passive")
CorvelleNurse: 三。一半了。
-> END

=== Phase1_4Hit
~ setDialogueType("Passive")
CorvelleNurse: 四。
-> END

=== Phase1_5Hit
~ setDialogueType("Passive")
CorvelleNurse: 五。再來一次！
-> END

=== FirstMiss
~ setDialogueType("Passive")
Zud: 差一點！拍手後的間隔和「Get」到「Set」一樣長。我們重新數。
-> END

=== FirstMissCompletely
~ setDialogueType("Passive")
Zud: 拍手沒人回應。等「Get」到「Set」那麼久，再按下。從倒數重來。
-> END

=== FirstMissAfterMissCompletely
~ setDialogueType("Passive")
Zud: 終於按了！不過間隔有點偏。再從倒數來一次。
-> END

=== Interlude1
Zud_happy: 六次全中！現在每小節拍四下手，其中兩下穿過這一行要慢一點。
Zud: 別靠猜。看著波沿著這一行跑下去，到頭的時候按下。
-> END

=== Interlude2
Zud: 完成！漏了幾個，但塔沃的心跳穩住了。他的病房在等你。
-> END

=== Interlude2NoMisses
Zud_happy: 一個都沒漏！我得再寫一篇論文了。去吧，塔沃在等你。
-> END
