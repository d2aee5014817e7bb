INCLUDE CVFunctions.ink
VAR type = "Active"
VAR username = "friend"

=== Secret
Zud_happy: 이런, 이런. {username}! 여기로 돌아올 줄 알았지.
CorvelleNurse: 이 화면 뒤는 직원 전용이에요. 그래도 당신을 위해 물을 올려 두었어요.
Zud: 방문객들한테는 비밀이야. 자, 어서 가 봐. 환자들이 기다리고 있어.
-> END
