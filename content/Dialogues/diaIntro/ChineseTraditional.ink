INCLUDE CVFunctions.ink
VAR type = "Active"
VAR P1ControlName = "空白鍵"

=== part1
Zud: 又是夜班。陪我的只有監視器，和一長串病人名單。
Farmer: 不好意思……醫生？我的心臟一直漏跳。
Zud_happy: 漏跳？心臟是拿來打拍子的，又不是拿來跳格子的。
Farmer: 自從醫院換了新的音樂系統，就開始這樣了。
Zud: 了解。請坐，我們來聽聽看。
~ runLevelMethod("ShowBasement")
-> END

=== part2ish
Zud: 該你了，實習生。對，就是你。只有一個鍵：{P1ControlName}。
~ runLevelMethod("PlayTutorialMusic")
Zud: 他的心跳會跟著音樂走，一次七拍。
~ runLevelMethod("ShowArm")
Zud: 你負責電擊器。在<bold>第七拍</bold>按下去，早一秒都不行。
~ runLevelMethod("CreateRow")
Zud_happy: 跟著護理師一起數。數到六，然後按。很簡單吧。
-> END

=== tutorial1Perfect
~ setDialogueType("Passive")
Zud_happy: 剛好在第七拍！再來一次。
-> END

=== tutorial1Miss
~ setDialogueType("Passive")
Zud: 差一點，不過心臟可是很挑剔的。數著脈搏：一到六……第七拍再按。
-> END

=== tutorial1NoInput
~ setDialogueType("Passive")
Zud: 剛剛過去的就是第七拍。等它再繞回來，按{P1ControlName}。
-> END

=== EveryBeat
~ setDialogueType("Passive")
Zud_surprised: 欸欸欸！只在第七拍按。這是心臟，不是爵士鼓獨奏。
-> END

=== tutorial2
~ setDialogueType("Passive")
Zud: 很好。繼續數，數到七就按。
-> END

=== tutorial3
~ setDialogueType("Passive")
Farmer: 喔！我感覺到了，已經穩多了。
-> END

=== tutorial4
~ setDialogueType("Passive")
Zud_happy: 再來一次，然後我就不幫你數囉。
-> END

=== tutorial5
~ setDialogueType("Passive")
Zud: 現在全靠你自己了。護理師去喝下午茶了。
-> END

=== part2
Zud_happy: 做得好。他的心臟又哼起小曲了。
Farmer: 謝謝你，醫生。也謝謝那位按按鍵的，不管你是誰。
Zud: 走廊盡頭有位武士，心跳快一倍。看看你跟他合不合拍。
-> END

=== part1_EXPO
-> part1

=== part2ish_EXPO
-> part2ish

=== part2_EXPO
-> part2
