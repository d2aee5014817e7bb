INCLUDE CVFunctions.ink
VAR type = "Active"
VAR P1ControlName = "空格键"

=== part1
Zud: 又是夜班。陪我的只有监护仪，和一长串病人名单。
Farmer: 打扰一下……医生？我的心脏老是漏跳。
Zud_happy: 漏跳？心脏是用来打拍子的，又不是来跳房子的。
Farmer: 自从医院换了新的音乐系统，就开始这样了。
Zud: 明白了。请坐，我们来听听看。
~ runLevelMethod("ShowBasement")
-> END

=== part2ish
Zud: 该你了，实习生。对，就是你。只有一个键：{P1ControlName}。
~ runLevelMethod("PlayTutorialMusic")
Zud: 他的心跳会跟着音乐走，一次七拍。
~ runLevelMethod("ShowArm")
Zud: 你负责除颤器。在<bold>第七拍</bold>按下去，早一刻都不行。
~ runLevelMethod("CreateRow")
Zud_happy: 跟着护士一起数。数到六，然后按。简单吧。
-> END

=== tutorial1Perfect
~ setDialogueType("Passive")
Zud_happy: 正好在第七拍！再来一次。
-> END

=== tutorial1Miss
~ setDialogueType("Passive")
Zud: 差一点，不过心脏可是很挑剔的。数着脉搏：一到六……第七拍再按。
-> END

=== tutorial1NoInput
~ setDialogueType("Passive")
Zud: 刚才过去的就是第七拍。等它再转回来，按{P1ControlName}。
-> END

=== EveryBeat
~ setDialogueType("Passive")
Zud_surprised: 哎哎哎！只在第七拍按。这是心脏，不是架子鼓独奏。
-> END

=== tutorial2
~ setDialogueType("Passive")
Zud: 很好。继续数，数到七就按。
-> END

=== tutorial3
~ setDialogueType("Passive")
Farmer: 哦！我感觉到了，已经稳多了。
-> END

=== tutorial4
~ setDialogueType("Passive")
Zud_happy: 再来一次，然后我就不帮你数了。
-> END

=== tutorial5
~ setDialogueType("Passive")
Zud: 现在全靠你自己了。护士去喝下午茶了。
-> END

=== part2
Zud_happy: 干得好。他的心脏又哼起小曲来了。
Farmer: 谢谢你，医生。也谢谢那位按按键的，不管你是谁。
Zud: 走廊尽头有位武士，心跳快一倍。看看你跟他合不合拍。
-> END

=== part1_EXPO
-> part1

=== part2ish_EXPO
-> part2ish

=== part2_EXPO
-> part2
