INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
MrHalvekTango: 젊은 선생님. 약속드린 춤입니다.
MrsHalvekTango: 리드는 제가 해요. 저 사람은 자기가 한다고 생각하지만요.
-> END

=== Ending
MrHalvekTango_happy: 고관절이 버텼어요. 오십 년째, 여전히 그녀가 리드하죠.
MrsHalvekTango_happy: 누군가는 해야죠.
-> END
